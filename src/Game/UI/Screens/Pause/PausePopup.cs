using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Screens.Pause;

/// <summary>
/// The pause panel over a stopped run: resume, the sound and music switches, and a way back to
/// the main screen that gives the run up (the level is built again; nothing stored is lost).
/// </summary>
public sealed class PausePopup : ConfirmPopup
{
    private PauseManager _pause = null!;
    private LevelSwitch _switch = null!;

    protected override void Awake()
    {
        base.Awake();
        _pause = Require<PauseManager>();
        _switch = LevelSwitch.For(this, Require<UI.Framework.GUIScreenManager>());
    }

    protected override void Stay() => _pause.Resume();

    protected override void Leave()
    {
        _pause.Resume();
        _switch.BuildBehindCover(() => { });
    }

    /// <summary>Closing the panel any other way resumes too: a paused run must never be left without it.</summary>
    public override void Hide(bool immediately, Action? action = null)
    {
        base.Hide(immediately, action);
        _pause.GiveTimeBack();
    }
}
