/*
 * Draws the level row from the level manager's data and answers taps on its badges with a toast.
 * DisplayProgress and BadgeClicked each read the current world and level afresh, so nothing about
 * progress is kept between calls, and the row changes only when DisplayProgress is called again.
 * Both rely on Awake having fetched the manager and the toast. Slots and level looks come from two
 * public lists, matched to levels by position and by type.
 */
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>
/// The row of level icons of the current world: one slot per level of the world (surplus slots
/// hidden), passed levels in their passed look, the current level marked.
/// </summary>
public sealed class WorldProgressDisplay : BaseComponent
{
    private UiToast _toast = null!;
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world: its texts.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);
    private LevelManager _levels = null!;

    public List<LevelDisplayConfig> _displayConfigs = new();
    public List<LevelDisplay> _levelDisplay = new();

    /// <summary>"WORLD n" over the row, when set.</summary>
    public Text? worldText;

    protected override void Awake()
    {
        base.Awake();
        _toast = Require<UiToast>();
        _levels = Require<LevelManager>();
    }

    public void DisplayProgress()
    {
        // Leaving on an empty list also protects the clamp below, since Math.Clamp throws when its
        // maximum is -1. The clamp keeps a world number past the end on the last world: with 3
        // worlds, 5 becomes index 2.
        var levels = _levels;
        var worlds = levels.WorldData;
        if (worlds.Count == 0) return;
        var index = Math.Clamp(levels.GetCurrentWorld(false), 0, worlds.Count - 1);
        var world = worlds[index].worldData;
        var shown = levels.GetCurrentWorld(true).ToString();
        if (worldText != null) worldText.Content = ("WORLD " + shown).Translate(Kit, "world_x", shown);
        var current = levels.GetCurrentWorldLevel(false);
        for (var i = 0; i < _levelDisplay.Count; i++)
        {
            var slot = _levelDisplay[i];
            // Slots are reused across worlds of different lengths, so each pass both hides the
            // surplus and shows the rest again. With 8 slots and 5 levels, slots 5 to 7 go dark.
            if (i >= world.Count)
            {
                slot.levelRect?.GameObject.SetActive(false);
                continue;
            }
            slot.levelRect?.GameObject.SetActive(true);
            var config = ConfigFor(world[i].type);
            // A level type without a config keeps whatever size and sprite the slot already had;
            // its markers below are still set.
            if (config != null)
            {
                if (slot.levelRect != null) slot.levelRect.SizeDelta = config.levelIconSize;
                if (slot.levelImage != null) slot.levelImage.Sprite = i < current ? config.levelIconNotComplete : config.levelIconComplete;
            }
            slot.currentLevelImage?.GameObject.SetActive(i == current);
            slot.bossImage?.GameObject.SetActive(world[i].finishType == SequenceName.BossFight);
        }
    }

    /// <summary>A tapped badge tells what that level holds and how far the player is from it.</summary>
    public void BadgeClicked(int index)
    {
        var levels = _levels;
        if (levels.WorldData.Count == 0) return;
        var world = levels.WorldData[Math.Clamp(levels.GetCurrentWorld(false), 0, levels.WorldData.Count - 1)].worldData;
        // Checked against the world's levels, not the slots, so an index beyond the last level
        // shows no toast.
        if (index < 0 || index >= world.Count) return;
        var current = levels.GetCurrentWorldLevel(false);
        var n = (index + 1).ToString();
        // A boss finish outranks the level's type: a Lava level ending in a boss fight reads BOSS
        // FIGHT.
        var kind = world[index].finishType == SequenceName.BossFight ? "BOSS FIGHT".Translate(Kit, "badge_boss") : KindName(world[index].type);
        // With current at 2, index 1 is DONE, 2 is NEXT UP and 3 is AHEAD.
        var when = index < current ? "DONE".Translate(Kit, "badge_done") : index == current ? "NEXT UP".Translate(Kit, "badge_next") : "AHEAD".Translate(Kit, "badge_ahead");
        _toast.Show(("LEVEL " + n).Translate(Kit, "level_x", n) + " - " + kind + " - " + when);
    }

    private string KindName(LevelType type) => type switch
    {
        LevelType.Walls => "WALL SMASH".Translate(Kit, "badge_walls"),
        LevelType.Rage => "RAGE RUN".Translate(Kit, "badge_rage"),
        LevelType.Lava => "LAVA".Translate(Kit, "badge_lava"),
        LevelType.Jumper => "BIG JUMPS".Translate(Kit, "badge_jumper"),
        LevelType.Gunner => "SNIPERS".Translate(Kit, "badge_gunner"),
        LevelType.Bonus => "BONUS".Translate(Kit, "badge_bonus"),
        _ => "RUN".Translate(Kit, "badge_regular"),
    };

    private LevelDisplayConfig? ConfigFor(LevelType type)
    {
        // The first match wins, so a second config of the same type has no effect.
        foreach (var c in _displayConfigs)
            if (c.levelType == type) return c;
        return null;
    }
}
