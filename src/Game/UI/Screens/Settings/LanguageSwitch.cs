using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Screens.Settings;

/// <summary>The language row of the settings popup: shows the language in use by its own name, and each press moves on to the next.</summary>
public sealed class LanguageSwitch : BaseComponent
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private SoundManager _sound = null!;

    public Text? value;

    protected override void Awake() => _sound = Require<SoundManager>();

    protected override void OnEnable() => Refresh();

    public void OnLanguageClicked()
    {
        _sound.PlayButtonClick();
        var languages = LocalizedTexts.Languages;
        var at = 0;
        for (var i = 0; i < languages.Count; i++)
            if (languages[i].Code == Kit.language) at = i;
        Kit.setLanguage(languages[(at + 1) % languages.Count].Code);
        Refresh();
    }

    private void Refresh()
    {
        if (value == null) return;
        foreach (var (code, name) in LocalizedTexts.Languages)
            if (code == Kit.language) value.Content = name;
    }
}
