using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Animation;

namespace ChimeraRun.Game.Boss;

/// <summary>The random picks of the duel and of the boss's make-up.</summary>
public static class BossDraws
{
    /// <summary>
    /// A state of <paramref name="list"/> drawn uniformly among those other than <paramref name="previous"/>,
    /// so no blow repeats; a list that holds nothing else plays its first state again.
    /// </summary>
    public static AnimatorState OtherThan(IReadOnlyList<AnimatorState> list, AnimatorState previous, RandomSource random)
    {
        var others = 0;
        for (var i = 0; i < list.Count; i++)
            if (list[i] != previous) others++;
        if (others == 0) return list[0];
        var pick = random.Range(0, others);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == previous) continue;
            if (pick-- == 0) return list[i];
        }
        return list[0];
    }

    /// <summary>
    /// The monsters a boss may be made of: walking the shop pages in order, every monster of a page
    /// listed in <paramref name="bossPages"/> except the plain one, the player's own and the one being
    /// collected. A monster on two boss pages is listed twice.
    /// </summary>
    public static List<PlayerCharType> Candidates(IReadOnlyList<List<PlayerCharType>> pages, IReadOnlyList<int> bossPages, PlayerCharType current, PlayerCharType collected)
    {
        var list = new List<PlayerCharType>();
        for (var p = 0; p < pages.Count; p++)
        {
            if (!Contains(bossPages, p)) continue;
            foreach (var c in pages[p])
                if (c != PlayerCharType.Default && c != current && c != collected) list.Add(c);
        }
        return list;
    }

    private static bool Contains(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value) return true;
        return false;
    }
}
