using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>What the video button's builder made, handed to its <see cref="VideoWait"/> once.</summary>
public sealed record VideoWaitView
{
    /// <summary>The button the owner wires its press to; pressable only while a video is ready.</summary>
    public required Button mainButton { get; init; }

    /// <summary>The ready look: the video mark and <see cref="label"/>.</summary>
    public required GameObject normalImage { get; init; }

    /// <summary>The loading look: a shade and a spinning ring.</summary>
    public required GameObject loadingImage { get; init; }

    /// <summary>The ready look's label, for owners that word it themselves.</summary>
    public required Text label { get; init; }
}
