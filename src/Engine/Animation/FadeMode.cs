namespace ChimeraRun.Engine.Animation;

/// <summary>How a cross-fade treats a clip that is already playing on the layer.</summary>
public enum FadeMode
{
    /// <summary>A clip already playing keeps its time and fades back up; a finished one-shot starts over.</summary>
    FixedSpeed = 0,
    /// <summary>The clip always starts from its beginning; a copy already playing fades out beside it.</summary>
    FromStart = 1,
}
