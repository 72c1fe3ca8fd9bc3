using ChimeraRun.Game.Boss;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Boss;

/// <summary>The boss duel's screen: showing it readies the duel, hiding it stands the duel down.</summary>
public sealed class BossScreen : GUIScreen
{
    public BossScreenView View { get; private set; } = null!;

    public void Bind(BossScreenView view) => View = view;

    public override void Show(bool immediately, Action? action = null)
    {
        base.Show(immediately, action);
        View.bossRoot.GameState = BossGameState.PrepareToStart;
    }

    public override void Hide(bool immediately, Action? action = null)
    {
        base.Hide(immediately, action);
        View.bossRoot.GameState = BossGameState.NotStarted;
    }
}
