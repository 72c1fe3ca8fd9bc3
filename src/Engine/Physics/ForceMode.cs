namespace ChimeraRun.Engine.Physics;

/// <summary>How a force or torque vector is applied to a rigid body.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons spread over the next step (mass matters).</summary>
    Force = 0,
    /// <summary>An instant push in newton-seconds (mass matters).</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity (mass ignored).</summary>
    VelocityChange = 2,
    /// <summary>An acceleration over the next step (mass ignored).</summary>
    Acceleration = 3,
}
