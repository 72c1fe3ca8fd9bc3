using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Flow.Helpers;

/// <summary>Small shared effects and the translation call every screen text goes through.</summary>
public static class ExtensionMethods
{
    /// <summary>A punch of the scale to <paramref name="bounce"/> and back; a running bounce restarts from scale one.</summary>
    public static void BounceOnce(this Transform tr, Vector3 bounce, float duration)
    {
        Tween.Cancel(tr);
        tr.LocalScale = Vector3.One;
        // A punch ends where it began, at scale one: no closing callback (and no closure made per bounce).
        Tween.Scale(tr, bounce, duration).SetEase(Ease.Punch);
    }

    /// <summary>
    /// The text of <paramref name="kit"/> (the kit of the caller's world) for <paramref name="key"/> with the
    /// values put in and every backslash-n made a line break; when the kit has no such text,
    /// <paramref name="str"/> exactly as given.
    /// </summary>
    public static string Translate(this string str, IVaroKit kit, string key, string val1 = "", string val2 = "", string val3 = "", string val4 = "", string val5 = "")
    {
        if (!kit.hasLocalizedMessage(key)) return str;
        return kit.getLocalizedString(key, val1, val2, val3, val4, val5).Replace("\\n", "\n");
    }
}
