namespace ChimeraRun.Game.Publisher;

/// <summary>Languages the kit can be told to use instead of the system's.</summary>
public enum VaroKitLanguage
{
    English = 10,
}
