namespace ChimeraRun.Game.Progress;

/// <summary>How the monster that receives the next free part is chosen.</summary>
public enum CharsUnlockFlow
{
    Default = 0,
    OneRandomChar = 1,
    OneNextChar = 2,
}
