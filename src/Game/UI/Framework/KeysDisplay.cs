using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>The row of key icons: the first slots filled for the keys held, the rest empty.</summary>
public sealed class KeysDisplay : BaseComponent
{
    public List<TokenDisplayConfig> _displayConfig = new();

    public void ShowKey(int totalKeys)
    {
        for (var i = 0; i < _displayConfig.Count; i++)
        {
            var full = i < totalKeys;
            _displayConfig[i].fullRoot?.SetActive(full);
            _displayConfig[i].emptyRoot?.SetActive(!full);
        }
    }
}
