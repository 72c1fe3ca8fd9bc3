using ChimeraRun.Engine.Tweens;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>Images and texts that a screen fades out of sight and back together.</summary>
public sealed class UIElementsFading
{
    public float timer = 0.3f;
    public List<Image> images = new();
    public List<Text> texts = new();
    public bool isFaded;

    /// <summary>Takes every element to alpha 0 (at once, or over <see cref="timer"/> seconds).</summary>
    public void FadeIn(bool immediately)
    {
        if (!immediately) CancelTweens();
        foreach (var img in images) To(img, 0f, immediately);
        foreach (var t in texts) To(t, 0f, immediately);
        isFaded = true;
    }

    /// <summary>Brings the elements back: images to alpha 1 (0.5 with <paramref name="halfAlpha"/>), texts to 1.</summary>
    public void FadeOut(bool immediately, bool halfAlpha)
    {
        if (!immediately) CancelTweens();
        foreach (var img in images) To(img, halfAlpha ? 0.5f : 1f, immediately);
        foreach (var t in texts) To(t, 1f, immediately);
        isFaded = false;
    }

    public void CancelTweens()
    {
        foreach (var img in images) Tween.Cancel(img.GameObject);
        foreach (var t in texts) Tween.Cancel(t.GameObject);
    }

    private void To(Graphic g, float alpha, bool immediately)
    {
        if (immediately) g.Alpha = alpha;
        else Tween.To(g, () => g.Alpha, a => g.Alpha = a, alpha, timer);
    }
}
