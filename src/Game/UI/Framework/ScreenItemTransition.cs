using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>How one element of a screen or popup slides: from where it hides to where it shows, how fast, and whether it punches on arrival.</summary>
public sealed class ScreenItemTransition
{
    /// <summary>The element that slides.</summary>
    public RectTransform? transform;

    public TweenEaseConfig easeConfig = new() { easeType = Engine.Tweens.Ease.OutBack };

    /// <summary>Anchored position while hidden; where a hide slides to.</summary>
    public Vector3 startPosition;

    /// <summary>Anchored position while shown; where a show slides to.</summary>
    public Vector3 endPosition;

    /// <summary>Seconds the slide takes.</summary>
    public float time = 0.35f;

    /// <summary>After a showing slide, shake towards <see cref="punch"/> and settle back.</summary>
    public bool usePunch;

    public Vector3 punch;
    public float punchTime = 0.3f;

    /// <summary>
    /// A slide to where the element stands now from <paramref name="hiddenOffset"/> away from it
    /// (for example 1500 below for a bottom bar); the element starts hidden.
    /// </summary>
    public static ScreenItemTransition Slide(RectTransform element, Vector2 hiddenOffset, float seconds = 0.35f, Engine.Tweens.Ease ease = Engine.Tweens.Ease.OutBack)
    {
        var shown = element.AnchoredPosition3D;
        var t = new ScreenItemTransition
        {
            transform = element,
            easeConfig = new TweenEaseConfig { easeType = ease },
            startPosition = shown + new Vector3(hiddenOffset, 0),
            endPosition = shown,
            time = seconds,
        };
        element.AnchoredPosition = hiddenOffset + new Vector2(shown.X, shown.Y);
        return t;
    }
}
