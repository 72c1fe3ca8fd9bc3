using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>Translates an interface text once.</summary>
public sealed class LocalizeOnEnable : LocalizedLabel
{
    /// <summary>The text; when none is set, the one on this object.</summary>
    public Text? textField;

    protected override string? Label
    {
        get => (textField ??= GetComponent<Text>())?.Content;
        set { if (textField != null) textField.Content = value ?? ""; }
    }
}
