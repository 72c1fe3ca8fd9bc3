namespace ChimeraRun.Engine.Render;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClear
{
    /// <summary>The world's sky gradient.</summary>
    Sky = 0,

    /// <summary>The camera's <see cref="Camera.ClearColor"/> (transparent clears make UI portraits).</summary>
    Color = 1,

    /// <summary>Keep the picture, clear depth only: draws on top of a camera with a lower depth.</summary>
    DepthOnly = 2,
}
