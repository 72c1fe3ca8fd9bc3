namespace ChimeraRun.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple = 0,

    /// <summary>Nine-slice: corners keep their size, edges and centre stretch (rounded panels).</summary>
    Sliced = 1,

    /// <summary>Only a part is drawn, by <see cref="Image.FillAmount"/> (bars, timers).</summary>
    Filled = 2,
}
