/*
 * Checks the boss itself, apart from the duel rules: which monsters it may be built from, how it
 * is dressed, and how it reacts to being hit, hitting and losing. Place puts a boss in front of
 * the player and runs its creation step; the tests then raise BossProgressChanged, BossHit or
 * BossStateChanged by hand, so no duel has to be played. Results are read from the boss's
 * animator, materials and ragdoll bodies, and from the recorded sounds and haptics.
 */
using System.Numerics;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Game.Boss;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Tests.Audio;
using ChimeraRun.Game.Tests.Track;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Player.Body;

namespace ChimeraRun.Game.Tests.Boss;

[Collection("World")]
public sealed class BossEnemyTests
{
    /// <summary>
    /// The position in the list is the page number that the boss pages refer to. Cat stands on
    /// pages 0 and 1 on purpose, to show that duplicates are kept.
    /// </summary>
    private static readonly List<List<PlayerCharType>> Pages =
    [
        [PlayerCharType.Default, PlayerCharType.Huga, PlayerCharType.Cat],
        [PlayerCharType.Cat, PlayerCharType.Owl],
        [PlayerCharType.Deer],
    ];

    /// <summary>
    /// Each row holds the boss pages, the player's monster, the one being collected and the
    /// expected result. The result is compared in order, page by page with repeats kept, and a page
    /// number past the end, such as 7, gives an empty list and no exception.
    /// </summary>
    public static TheoryData<int[], PlayerCharType, PlayerCharType, PlayerCharType[]> CandidateCases => new()
    {
        // A monster on two boss pages is twice as likely; the plain one never shows.
        { [0, 1], PlayerCharType.Default, PlayerCharType.None, [PlayerCharType.Huga, PlayerCharType.Cat, PlayerCharType.Cat, PlayerCharType.Owl] },
        // The player's own monster and the one being collected stay off the boss.
        { [0, 1], PlayerCharType.Huga, PlayerCharType.Owl, [PlayerCharType.Cat, PlayerCharType.Cat] },
        { [2], PlayerCharType.Default, PlayerCharType.None, [PlayerCharType.Deer] },
        { [7], PlayerCharType.Default, PlayerCharType.None, [] },
    };

    [Theory]
    [MemberData(nameof(CandidateCases))]
    public void The_boss_is_made_of_the_boss_pages_monsters(int[] bossPages, PlayerCharType current, PlayerCharType collected, PlayerCharType[] expected) =>
        Assert.Equal(expected, BossDraws.Candidates(Pages, bossPages, current, collected));

    [Fact]
    public void A_placed_boss_grows_to_duel_size_stands_ready_and_is_one_whole_monster()
    {
        // A configured scale makes the size check independent of the default one.
        var host = TrackHost.Start(TrackHost.Number("bossScale", 5));
        var boss = Place(host);
        Assert.Equal(new Vector3(5f), boss.scaleRoot!.Transform.LocalScale);
        host.Step(2);
        Assert.Equal("BattleStance", boss.animator!.GetState().Clip?.Name);
        // Asks each slot which monster it wears; a single distinct answer means that all the parts
        // come from the same one.
        var worn = ObstacleEnemyBoss.SlotOrder.Select(boss.WornType).Distinct().ToList();
        var only = Assert.Single(worn);
        AssertAllowed(host, only);
        Assert.Equal(11, boss.RagDolls.Count);
    }

    [Fact]
    public void A_patchwork_boss_draws_every_slot_from_the_chosen_pages()
    {
        // With bossAllInOne at 0 each slot draws for itself. The page list is a string of JSON
        // inside the JSON, hence the inner quotes.
        var host = TrackHost.Start("{\"bossAllInOne\": 0, \"bossPages\": \"[2]\"}");
        var page = host.Get<UpgradeManager>().PlayerCharactersList[2];
        var mixed = false;
        // A patchwork boss can come out as one whole monster by chance, so six are placed and one
        // mixed result is enough. The page rule, in contrast, is checked on each slot of each
        // boss.
        for (var i = 0; i < 6; i++)
        {
            var boss = Place(host);
            var worn = ObstacleEnemyBoss.SlotOrder.Select(boss.WornType).ToList();
            foreach (var w in worn)
            {
                Assert.Contains(w, page);
                AssertAllowed(host, w);
            }
            mixed |= worn.Distinct().Count() > 1;
        }
        Assert.True(mixed, "six patchwork bosses were all whole monsters");
    }

    [Fact]
    public void The_boss_reels_with_a_flash_that_lasts_past_the_last_hit_and_punches_back()
    {
        var host = TrackHost.Start();
        var boss = Place(host);
        var audio = (RecordingAudio)host.Services.Audio;
        host.World.Events.Raise(new BossProgressChanged());
        Assert.True(boss._hitFx!.ActiveSelf);
        Assert.Contains(SoundKeys(audio), k => k == "QD_Punch");
        // The blow lights the boss white, in its own materials: the player's monster stays unlit.
        var look = boss.PlayersPartsConverters[0].PartFrom.CachedSkinnedRenderer.SharedMaterials;
        Assert.DoesNotContain(CharacterMaterials.Body, look);
        // The flash starts at full strength with the event itself, so it is checked before any
        // step has run, and it has to fade below 0.2 within 12 steps.
        Assert.True(look[0].Emission.R > 0.5f);
        Assert.Equal(Engine.Color.Black, CharacterMaterials.Body.Emission);
        host.Step(12);
        Assert.True(look[0].Emission.R < 0.2f, "the flash fades");
        host.Step(6);
        host.World.Events.Raise(new BossProgressChanged());
        // The second hit comes 18 steps after the first, so this is step 42 of the first flash and
        // step 24 of the second. The effect is gone 8 steps later, so a flash lasts at most 32
        // steps, and the first alone could not still be showing here.
        host.Step(24);
        Assert.True(boss._hitFx.ActiveSelf, "the second hit restarts the flash");
        host.Step(8);
        Assert.False(boss._hitFx.ActiveSelf);
        host.Step(1);
        Assert.Contains(boss.animator!.GetState().Clip?.Name, new[] { "BossHitted1", "BossHitted2", "BossHitted3" });

        // This event is the boss's own blow, so the clip changes from the reeling set to the
        // hitting set.
        host.World.Events.Raise(new BossHit());
        host.Step(1);
        Assert.Contains(boss.animator.GetState().Clip?.Name, new[] { "BossHit1", "BossHit2", "BossHit3" });
    }

    [Fact]
    public void A_blow_lights_only_the_boss_of_its_own_game()
    {
        var first = TrackHost.Start();
        var firstLook = Place(first).PlayersPartsConverters[0].PartFrom.CachedSkinnedRenderer.SharedMaterials;
        var second = TrackHost.Start();
        var secondLook = Place(second).PlayersPartsConverters[0].PartFrom.CachedSkinnedRenderer.SharedMaterials;
        // The materials must be separate objects; if the bosses shared one, lighting the second
        // would light the first as well.
        Assert.DoesNotContain(firstLook[0], secondLook);

        second.World.Events.Raise(new BossProgressChanged());
        Assert.True(secondLook[0].Emission.R > 0.5f);
        Assert.True(firstLook[0].Emission.R < 0.2f, "the other game's boss stays unlit");
    }

    [Fact]
    public void The_beaten_boss_flies_off_as_a_ragdoll_with_a_heavy_thud_and_its_sound()
    {
        var host = TrackHost.Start();
        var boss = Place(host);
        host.Step(2);
        var haptics = (RecordingHaptics)host.Services.Haptics;
        var audio = (RecordingAudio)host.Services.Audio;
        // A hit just before the end leaves the flash running, so the check below shows that losing
        // cuts it off.
        host.World.Events.Raise(new BossProgressChanged());
        var start = boss.RagDolls[0].Transform.Position;
        host.World.Events.Raise(new BossStateChanged(BossGameState.Complete));
        Assert.False(boss._hitFx!.ActiveSelf);
        // The last entry is read because the hit above may have buzzed as well.
        Assert.Equal(HapticPattern.HeavyImpact, haptics.Played[^1]);
        Assert.Contains(SoundKeys(audio), k => k == "QD_BossFLy");
        Assert.Equal("BossFlyingBack", boss.animator!.GetState().Clip?.Name);
        Assert.False(boss.aura!.IsPlaying);
        // The fall begins as an animation clip; by the end of these steps the bodies are no longer
        // kinematic, so physics moves them and the distance can be measured.
        host.Step(40);
        Assert.True(boss.IsKnockedOut);
        Assert.All(boss.RagDolls, r => Assert.False(r.CachedBody!.IsKinematic));
        var moved = boss.RagDolls[0].Transform.Position - start;
        Assert.True(moved.Length() > 5f, $"the boss moved only {moved.Length():0.0}");
    }

    /// <summary>
    /// The recorder holds the keys that were played, so they are turned back into sound keys before
    /// they can be compared with names such as "QD_Punch".
    /// </summary>
    private static IEnumerable<string> SoundKeys(RecordingAudio audio) => audio.Played.Select(p => AudioHost.SoundKeyOf(p.Key));

    /// <summary>
    /// The same exclusions as in the candidate cases, read from the running game: not the plain
    /// monster, not the player's current one and not the one this level collects.
    /// </summary>
    private static void AssertAllowed(GameHost host, PlayerCharType worn)
    {
        Assert.NotEqual(PlayerCharType.Default, worn);
        Assert.NotEqual(PlayerCharType.None, worn);
        Assert.NotEqual(host.Get<UpgradeManager>().CurrentChar, worn);
        Assert.NotEqual(host.Get<LevelManager>().CurrentLevelData!.CollectCharType, worn);
    }

    /// <summary>A boss of the current enemy family, placed on the track as the obstacle placer does.</summary>
    private static ObstacleEnemyBoss Place(GameHost host)
    {
        var go = host.Get<ObstacleManager>().GetObstacleByType(ObstacleType.EnemyBoss)!.Instantiate(host.World);
        go.Transform.Position = host.Get<PlayerController>().PlayerPos() + new Vector3(0f, 0f, 8f);
        var boss = go.GetComponent<ObstacleEnemyBoss>()!;
        // Called by hand once the boss is in position; the tests read its scale and worn parts
        // right afterwards, so they depend on this call having dressed and sized it.
        boss.OnCreateObstacle();
        return boss;
    }
}
