namespace ChimeraRun.Game.Player;

/// <summary>Which monster the player plays.</summary>
public enum CharPlayType
{
    /// <summary>Always the plain starting monster.</summary>
    OnlyDefault = 0,

    /// <summary>The monster chosen in the shop.</summary>
    AllChars = 1,

    /// <summary>The plain monster plays; the one picked last in the shop is collected.</summary>
    CollectSelected = 2,
}
