using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>The praise texts of one kind of remarkable action, in English; each is translated by its index.</summary>
public sealed class UIPerfectTextData
{
    public PerfectTextType type;
    public List<string> perfectTexts = new();
}
