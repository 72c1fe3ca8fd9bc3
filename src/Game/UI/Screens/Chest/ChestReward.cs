using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.UI.Screens.Chest;

/// <summary>The content of one chest: a body part of a monster, or an amount of money.</summary>
public sealed class ChestReward
{
    public ChestRewardType type;

    /// <summary>The monster whose part this is (parts only).</summary>
    public PartsConfigData? charCfg;
    public PartRootType partType;
    public int coinsCount;
}
