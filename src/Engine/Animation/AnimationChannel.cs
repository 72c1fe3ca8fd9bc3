namespace ChimeraRun.Engine.Animation;

/// <summary>Which part of a bone's local pose a track drives.</summary>
public enum AnimationChannel
{
    Position = 0,
    /// <summary>Keys are Euler angles in degrees, as the clips are authored.</summary>
    Rotation = 1,
    Scale = 2,
}
