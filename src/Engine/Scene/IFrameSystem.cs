namespace ChimeraRun.Engine.Scene;

/// <summary>An engine-side stepper (input, tweens, physics) run by the world at its phase of the frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }
    void Step(World world);
}
