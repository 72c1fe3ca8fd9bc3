using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// The buttons a player can see: what the keyboard focus walks through and what scripts find
/// to click in the real window. Hidden ones (inactive, faded out, shrunk to nothing or clipped
/// away by a mask, as the pages of a pager off to the side) are left out; switched-off ones
/// stay, since they are seen (they cannot be pressed).
/// </summary>
public static class UiButtons
{
    private static readonly Comparison<Button> ReadingOrder = CompareReadingOrder;

    /// <summary>Adds the visible buttons under <paramref name="root"/>, depth first.</summary>
    public static void CollectVisible(Transform root, List<Button> into) =>
        CollectVisible(root, new UiRect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2), into);

    private static void CollectVisible(Transform root, UiRect clip, List<Button> into)
    {
        var go = root.GameObject;
        if (!go.ActiveInHierarchy) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled && group.Alpha < 0.05f) return;
        var rt = go.GetComponent<RectTransform>();
        if (rt != null && go.GetComponent<Mask>() is { Enabled: true }) clip = clip.Intersect(rt.CanvasBounds());
        if (clip.Width <= 1f || clip.Height <= 1f) return;
        var button = go.GetComponent<Button>();
        if (button != null && rt != null && HasArea(rt.CanvasBounds().Intersect(clip))) into.Add(button);
        for (var i = 0; i < root.ChildCount; i++) CollectVisible(root.GetChild(i), clip, into);
    }

    /// <summary>
    /// Whether a touch on the button's middle reaches it (or something inside it): false while
    /// another element lies over it, as a popup over a screen or a blocker over a shop.
    /// </summary>
    public static bool IsOnTop(Button button)
    {
        var canvas = button.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return false;
        var ui = UiSystem.Of(button.World);
        if (!ui.Events.Raycast(ui, WindowRect(button).Center, out var hit, out _) || hit == null) return false;
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }

    /// <summary>Rows from the top of the screen down, left to right within a row.</summary>
    public static void SortReadingOrder(List<Button> buttons) => buttons.Sort(ReadingOrder);

    /// <summary>The button's rectangle in window pixels, top left corner first.</summary>
    public static UiRect WindowRect(Button button)
    {
        var rt = button.GetComponent<RectTransform>();
        var canvas = button.GameObject.GetComponentInParent<Canvas>();
        if (rt == null || canvas == null) return default;
        var b = rt.CanvasBounds();
        var topLeft = canvas.CanvasToWindow(new Vector2(b.X, b.YMax));
        return new UiRect(topLeft.X, topLeft.Y, b.Width * canvas.Scale, b.Height * canvas.Scale);
    }

    /// <summary>
    /// The text written on the button, or "" when it carries none: the shallowest shown text, so
    /// a portrait reads its name rather than a badge drawn deeper inside it.
    /// </summary>
    public static string Label(Button button)
    {
        var level = new List<Transform> { button.Transform };
        var next = new List<Transform>();
        while (level.Count > 0)
        {
            foreach (var t in level)
            {
                if (!t.GameObject.ActiveInHierarchy) continue;
                if (t.GameObject.GetComponent<Text>() is { Enabled: true } text && text.Content.Length > 0) return text.Content;
                for (var i = 0; i < t.ChildCount; i++) next.Add(t.GetChild(i));
            }
            (level, next) = (next, level);
            next.Clear();
        }
        return "";
    }

    private static bool HasArea(UiRect b) => b.Width > 1f && b.Height > 1f;

    private static int CompareReadingOrder(Button a, Button b)
    {
        var ca = a.GetComponent<RectTransform>()!.CanvasBounds().Center;
        var cb = b.GetComponent<RectTransform>()!.CanvasBounds().Center;
        // Canvas y grows upwards; centres within a few units count as one row.
        if (MathF.Abs(ca.Y - cb.Y) > 40f) return cb.Y.CompareTo(ca.Y);
        return ca.X.CompareTo(cb.X);
    }
}
