using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// A fixed label translated by <see cref="key"/> at its first enabling; the authored text is the
/// fallback, and later enablings leave it alone.
/// </summary>
public abstract class LocalizedLabel : BaseComponent
{
    public string key = "";
    public bool textSet;

    /// <summary>The label's text now; none when the object has no text to translate.</summary>
    protected abstract string? Label { get; set; }

    protected override void OnEnable()
    {
        var current = Label;
        if (current == null || textSet) return;
        Label = current.Translate(key);
        textSet = true;
    }
}
