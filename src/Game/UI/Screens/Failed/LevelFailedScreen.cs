using System.Text.Json;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.UI.Screens.Main;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.UI.Screens.Failed;

/// <summary>
/// Shown when the character dies: the level number and a restart that builds the same level
/// again behind the cover and goes back to the main screen. It also keeps the reason of the
/// last failure, and tells the player what it was in one line under the title.
/// </summary>
public sealed class LevelFailedScreen : GUIScreen, IRunReportSection
{
    public const string RestartInterstitialPlace = "ad_interstitial_restart";

    /// <summary>What the builder made; handed over once, before the screen first shows.</summary>
    public LevelFailedScreenView View { get; private set; } = null!;

    private GUIScreenManager _screens = null!;
    private PlayerManager _players = null!;
    private LevelSwitch _switch = null!;

    protected override void Awake()
    {
        base.Awake();
        _players = Require<PlayerManager>();
        _switch = LevelSwitch.For(this, _screens);
    }

    /// <summary>Takes the builder's view and listens to the run from now on: a failed run opens this screen.</summary>
    public void Bind(LevelFailedScreenView view, GUIScreenManager screens)
    {
        View = view;
        _screens = screens;
        Listen<RunFailed>(OnRunFailed);
    }

    private void OnRunFailed(in RunFailed e) => _screens.ShowScreenWithId(ScreenId.Failed);

    public override void Show(bool immediately, Action? action = null)
    {
        base.Show(immediately, action);
        View.levelText.Content = MainScreen.LevelLabel(Kit, _players.PlayerLevel);
        View.reasonText.Content = ReasonLabel(Kit, RunStateMachine.Of(World).CurrentFailState);
        Kit.trackLevelFailed(_players.PlayerLevel, 0);
        View.jumper?.GameObject.SetActive(false);
        View.power?.GameObject.SetActive(false);
        View.button?.GameObject.SetActive(false);
    }

    /// <summary>The line under the title for a failure reason, translated; none for no reason.</summary>
    public static string ReasonLabel(IVaroKit kit, FailState state) => state switch
    {
        FailState.Fall => "YOU FELL OFF!".Translate(kit, "failed_reason_fall"),
        FailState.FallBridge => "NO WAY ACROSS!".Translate(kit, "failed_reason_fall_bridge"),
        FailState.NoPower => "OUT OF POWER!".Translate(kit, "failed_reason_no_power"),
        FailState.WrongChoose => "WRONG CHOICE!".Translate(kit, "failed_reason_wrong_choose"),
        _ => "",
    };

    public string ReportName => "failed";

    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteString("failState", RunStateMachine.Of(World).CurrentFailState.ToString());
        w.WriteString("reason", View.reasonText.Content);
    }

    /// <summary>The player level is unchanged after a failure, so the same level is built again.</summary>
    public void OnRestartClicked() => _switch.BuildBehindCover(OnGeneratorReady);

    /// <summary>From the configured level on, a restart brings the banner and an interstitial once the track is ready.</summary>
    private void OnGeneratorReady()
    {
        if (_players.PlayerLevel <= Kit.gameConfig.firstIntAfter) return;
        Kit.showBanner();
        Kit.showInterstitial(RestartInterstitialPlace, null, 0);
    }
}
