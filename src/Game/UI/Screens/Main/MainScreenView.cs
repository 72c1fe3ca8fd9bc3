using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>
/// What the main screen's builder made, handed to the screen once: the hub's pieces before the run
/// and the display's pieces during it, with the timings the scene gives them.
/// </summary>
public sealed record MainScreenView
{
    // ---- the hub before the run ----
    public required RectTransform hintRoot { get; init; }
    public required LevelCover fakeFade { get; init; }
    public float fadeTime { get; init; } = 0.45f;
    public required AnimationCurve fadeCurve { get; init; }
    public required Text reachLevelText { get; init; }
    public required Button monstersBtn { get; init; }

    /// <summary>The padlock on the shop button while it is still locked.</summary>
    public required RectTransform monstersLock { get; init; }

    /// <summary>The shop button's tint when it works and while it is locked.</summary>
    public Color monstersOpenColor { get; init; } = Color.White;
    public Color monstersLockedColor { get; init; } = Color.White;
    public required RectTransform settingsRoot { get; init; }

    /// <summary>The wallet's money, on show before the run so the player always knows what they can spend.</summary>
    public required RectTransform balanceRoot { get; init; }
    public required RectTransform heroesPopupRoot { get; init; }
    public required WorldProgressDisplay worldProgress { get; init; }
    public required PromoWidget _promo { get; init; }

    // ---- the display during the run ----
    public required Text levelText { get; init; }
    public required RectTransform mutagenRoot { get; init; }

    /// <summary>The number in the mutagen pill.</summary>
    public required Text mutagenText { get; init; }

    public required RectTransform moneyRoot { get; init; }

    /// <summary>The number in the money pill.</summary>
    public required Text moneyText { get; init; }

    public required RectTransform progressRoot { get; init; }
    public required Image progressBar { get; init; }
    public required RectTransform rageRoot { get; init; }
    public required Image rageProgressBar { get; init; }
    public float perfectShow { get; init; } = 0.2f;
    public float perfectHide { get; init; } = 0.1f;
    public float perfectHideDelay { get; init; } = 0.3f;
    public required RectTransform perfectRoot { get; init; }
    public required List<Text> perfectFields { get; init; }
    public required List<UIPerfectTextData> perfectTexts { get; init; }
    public Ease showTween { get; init; } = Ease.OutBack;
    public Ease hideTween { get; init; } = Ease.InCubic;
    public required List<UiChelParts> _chelParts { get; init; }
    public required RectTransform _chelRoot { get; init; }
}
