using ChimeraRun.Engine.Render;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>Translates a text standing in the world once.</summary>
public sealed class LocalizeOnEnableWorldText : LocalizedLabel
{
    /// <summary>The text; when none is set, the one on this object.</summary>
    public TextMesh3D? textField;

    protected override string? Label
    {
        get => (textField ??= GetComponent<TextMesh3D>())?.Text;
        set { if (textField != null) textField.Text = value ?? ""; }
    }
}
