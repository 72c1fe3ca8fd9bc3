namespace ChimeraRun.Game.UI.Framework;

/// <summary>The full-screen views; 3, 4 and 5 are not used.</summary>
public enum ScreenId
{
    None = -1,
    Main = 0,
    Congrat = 1,
    Failed = 2,
    Boss = 6,
    Chests = 7,
}
