using System.Numerics;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>The tweens screens put on their elements: slides of the anchored position and uniform scales, each grouped under the element's object.</summary>
public static class UiTweens
{
    public static TweenHandle Slide(RectTransform rt, Vector3 to, float seconds, Ease ease) =>
        Tween.To(rt, () => rt.AnchoredPosition3D, v => rt.AnchoredPosition3D = v, to, seconds).SetEase(ease);

    public static TweenHandle ScaleTo(RectTransform rt, float scale, float seconds, Ease ease) =>
        Tween.Scale(rt.Transform, new Vector3(scale), seconds).SetEase(ease);

    /// <summary>Inactive and at scale 0, its tweens cancelled: the starting point of a pop-in.</summary>
    public static void Collapse(RectTransform? rt)
    {
        if (rt == null) return;
        Tween.Cancel(rt);
        rt.Transform.LocalScale = Vector3.Zero;
        rt.GameObject.SetActive(false);
    }

    /// <summary>Active from scale 0, growing to full size with a small overshoot.</summary>
    public static TweenHandle PopIn(RectTransform rt, float seconds = 0.3f)
    {
        Tween.Cancel(rt);
        rt.Transform.LocalScale = Vector3.Zero;
        rt.GameObject.SetActive(true);
        return ScaleTo(rt, 1f, seconds, Ease.OutBack);
    }
}
