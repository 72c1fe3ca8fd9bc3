using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>What the GUI scene builder made: the canvas and the layers the screen and popup managers own.</summary>
public sealed record GuiSceneView
{
    /// <summary>The canvas holding every screen and popup.</summary>
    public required Canvas guiCanvas { get; init; }

    /// <summary>Full-screen cover that hides the world while the next level is built.</summary>
    public required RectTransform fadeFix { get; init; }

    /// <summary>The parent of every screen.</summary>
    public required Transform screensRoot { get; init; }

    /// <summary>Hides every screen from drawing while a full-screen popup covers them.</summary>
    public required CanvasGroup screensGroup { get; init; }

    /// <summary>The full-screen dimming image behind popups; it also stops touches reaching the screen below.</summary>
    public required Image fade { get; init; }

    /// <summary>The parent of every popup, above the dimming.</summary>
    public required Transform popupsRoot { get; init; }
}
