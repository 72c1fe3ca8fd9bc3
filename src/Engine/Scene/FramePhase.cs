namespace ChimeraRun.Engine.Scene;

/// <summary>Where in the frame an engine system is stepped.</summary>
public enum FramePhase
{
    Input = 0,
    Tweens = 1,
    Physics = 2,
    Late = 3,
}
