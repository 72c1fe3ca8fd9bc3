using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>
/// The slide in and out that screens and popups share: every element tweens its anchored
/// position at once, and the caller's action runs after the longest slide, never inside the call.
/// </summary>
public static class ScreenSlides
{
    /// <summary>The largest slide time of the list; 0 when it is empty.</summary>
    public static float MaxTime(List<ScreenItemTransition> transitions)
    {
        var max = 0f;
        foreach (var t in transitions) max = MathF.Max(max, t.time);
        return max;
    }

    /// <param name="owner">The screen or popup; it runs the wait for <paramref name="action"/>.</param>
    public static void Slide(Component owner, TweensManager tweens, List<ScreenItemTransition> transitions, bool show, bool immediately, Action? action)
    {
        if (immediately)
        {
            foreach (var t in transitions)
            {
                if (t.transform == null) continue;
                var to = show ? t.endPosition : t.startPosition;
                t.transform.AnchoredPosition = new Vector2(to.X, to.Y);
            }
            if (action != null) owner.StartTask(After(0f, action));
            return;
        }
        foreach (var t in transitions)
        {
            var rt = t.transform;
            if (rt == null) continue;
            Tween.Cancel(rt.GameObject);
            var slide = Tween.To(rt, () => rt.AnchoredPosition3D, v => rt.AnchoredPosition3D = v, show ? t.endPosition : t.startPosition, t.time)
                .SetUnscaledTime();
            if (show && t.usePunch)
            {
                var punch = t.punch;
                var punchTime = t.punchTime;
                slide.OnComplete(() => Tween.To(rt, () => rt.AnchoredPosition3D, v => rt.AnchoredPosition3D = v, punch, punchTime)
                    .SetEase(Ease.Punch).SetUnscaledTime());
            }
            tweens.SetEaseAndAction(slide, t.easeConfig);
        }
        if (action != null) owner.StartTask(After(MaxTime(transitions), action));
    }

    // Real time, as the slides run: a paused game must still finish its screen switches.
    private static IEnumerator After(float seconds, Action action)
    {
        if (seconds > 0f) yield return Wait.SecondsRealtime(seconds);
        else yield return null;
        action();
    }
}
