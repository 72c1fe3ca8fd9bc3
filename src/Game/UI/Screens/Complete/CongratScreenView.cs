/*
 * Carries the built pieces from the builder to CongratScreen.Bind, which keeps them and shares
 * them with the wheel, the new-part bar and the flow, so all work on the same objects. A required
 * member left unset does not compile.
 */
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>What the level complete screen's builder made, handed to the screen once, with the arrow's swing settings.</summary>
public sealed record CongratScreenView
{
    public required List<CongratScreen.ScreenStateConfig> _stateConfigs { get; init; }
    public required Text levelText { get; init; }
    public required Text gemsLooted { get; init; }
    /// <summary>
    /// The builder passes the rect of gemsLooted itself, so hiding this hides the number.
    /// </summary>
    public required RectTransform rewardTextRoot { get; init; }
    public required RectTransform rewardCountRoot { get; init; }
    public required RectTransform noThxRoot { get; init; }
    public required Text nothxText { get; init; }
    public required KeysDisplay _showKeys { get; init; }
    public required RectTransform newPartRoot { get; init; }
    public required Image newPartProgress { get; init; }

    /// <summary>The mutagens paid and needed, over the bar.</summary>
    public required Text newPartCount { get; init; }
    public required Text xCollectText { get; init; }
    public required VideoWait xCollectVideo { get; init; }
    public required RectTransform rotateArrowRoot { get; init; }
    public required RectTransform ruletkaRoot { get; init; }
    /// <summary>
    /// The video button's rect, hidden once the video was watched.
    /// </summary>
    public required RectTransform xBtnRoot { get; init; }
    public required List<GameObject> _slimes { get; init; }

    /// <summary>
    /// The builder sets none of these six, so the defaults apply; equal minimum and maximum leave 2
    /// as the only swing time.
    /// </summary>
    public Ease leftToRightTween { get; init; } = Ease.InOutSine;
    public float ltrMinTime { get; init; } = 2f;
    public float ltrMaxTime { get; init; } = 2f;
    public Ease rightToLeftTween { get; init; } = Ease.InOutSine;
    public float rtlMinTime { get; init; } = 2f;
    public float rtlMaxTime { get; init; } = 2f;
}
