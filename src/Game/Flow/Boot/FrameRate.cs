namespace ChimeraRun.Game.Flow.Boot;

/// <summary>Asks the engine for 60 frames per second on its first frame.</summary>
public sealed class FrameRate : BaseComponent
{
    public const int Target = 60;

    protected override void Start() => World.Time.TargetFrameRate = Target;
}
