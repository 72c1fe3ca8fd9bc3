using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Flow;

/// <summary>
/// Stops a run while the player is away from it: game time halts and the pause panel comes up,
/// on request (Esc, P, a gamepad's Start) or when the window loses the keyboard. Resuming gives
/// time back at the scale it had. A bot playing by itself is not paused by a lost focus.
/// </summary>
public sealed class PauseManager : Singleton<PauseManager>
{
    private GUIPopupManager _popups = null!;
    private LevelManager _levels = null!;

    private float _scaleBefore = 1f;
    private bool _focused = true;

    public bool IsPaused { get; private set; }

    /// <summary>A level is being played (the duel and the finish run included) and nothing covers it.</summary>
    public bool CanPause =>
        !IsPaused &&
        _levels.CurrentLevelData?.LevelState is LevelDataState.Started or LevelDataState.FinishLine or LevelDataState.BossStart &&
        _popups.IsAnyPopupActive != true;

    protected override void Start()
    {
        base.Start();
        _popups = Require<GUIPopupManager>();
        _levels = Require<LevelManager>();
    }

    public void Pause()
    {
        if (!CanPause) return;
        IsPaused = true;
        _scaleBefore = World.Time.TimeScale;
        World.Time.TimeScale = 0f;
        _popups.ShowPopupWithId(PopupId.Pause);
    }

    /// <summary>Gives time back and closes the pause panel.</summary>
    public void Resume()
    {
        if (!IsPaused) return;
        GiveTimeBack();
        var popups = _popups;
        if (popups?.CurrentPopup?.Id == PopupId.Pause) popups.HidePopupWithId(PopupId.Pause);
    }

    /// <summary>The pause panel has closed, however it was closed: time runs again.</summary>
    public void GiveTimeBack()
    {
        if (!IsPaused) return;
        IsPaused = false;
        World.Time.TimeScale = _scaleBefore;
    }

    public void Toggle()
    {
        if (IsPaused) Resume();
        else Pause();
    }

    protected override void Update()
    {
        var focused = World.Services.Input.WindowFocused;
        if (_focused && !focused && !GameOptions.Of(World).Autoplay) Pause();
        _focused = focused;
    }

    protected override void OnDisable()
    {
        // A scene unloaded while paused must not leave the clock stopped.
        if (IsPaused) World.Time.TimeScale = _scaleBefore;
        IsPaused = false;
    }
}
