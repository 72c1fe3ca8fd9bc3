using ChimeraRun.Engine.Events;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// A fixed label translated by <see cref="key"/> at its first enabling; the authored text is the
/// fallback, and later enablings leave it alone unless the player has picked another language
/// since, which translates the authored text again (at once for the labels on screen).
/// </summary>
public abstract class LocalizedLabel : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    public string key = "";
    public bool textSet;

    private string? _authored;
    private string _language = "";
    private GameEventHandler<LanguageChanged>? _onLanguage;

    /// <summary>The label's text now; none when the object has no text to translate.</summary>
    protected abstract string? Label { get; set; }

    protected override void OnEnable()
    {
        World.Events.Subscribe(_onLanguage ??= (in LanguageChanged _) => Retranslate());
        var current = Label;
        if (current == null) return;
        if (!textSet)
        {
            _authored = current;
            textSet = true;
            Retranslate();
        }
        else if (_authored != null && _language != Kit.language) Retranslate();
    }

    protected override void OnDisable() => World.Events.Unsubscribe(_onLanguage!);

    private void Retranslate()
    {
        if (_authored == null) return;
        Label = _authored.Translate(Kit, key);
        _language = Kit.language;
    }
}
