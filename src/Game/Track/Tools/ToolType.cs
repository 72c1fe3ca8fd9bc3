namespace ChimeraRun.Game.Track.Tools;

/// <summary>Tools offered before tool obstacles; the numbers are authored, so they never change.</summary>
public enum ToolType
{
    None = 0,
    Hammer = 1,
    Umbrella = 2,
    Extinguisher = 3,
    KeyBlue = 100,
    KeyRed = 101,
    KeyGreen = 102,
    ButtonBlue = 200,
    ButtonRed = 201,
    ButtonGreen = 202,
}
