using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// The buttons a player can see: what the keyboard focus walks through and what scripts find
/// to click in the real window. Hidden ones (inactive, faded out or shrunk to nothing) are left out.
/// </summary>
public static class UiButtons
{
    private static readonly Comparison<Button> ReadingOrder = CompareReadingOrder;

    /// <summary>Adds the visible buttons under <paramref name="root"/>, depth first.</summary>
    public static void CollectVisible(Transform root, List<Button> into)
    {
        var go = root.GameObject;
        if (!go.ActiveInHierarchy) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.Enabled && group.Alpha < 0.05f) return;
        var button = go.GetComponent<Button>();
        if (button != null && button.Enabled && HasArea(button)) into.Add(button);
        for (var i = 0; i < root.ChildCount; i++) CollectVisible(root.GetChild(i), into);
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

    /// <summary>The text written on the button, or "" when it carries none.</summary>
    public static string Label(Button button) => button.GameObject.GetComponentInChildren<Text>()?.Content ?? "";

    private static bool HasArea(Button button)
    {
        var rt = button.GetComponent<RectTransform>();
        if (rt == null) return false;
        var b = rt.CanvasBounds();
        return b.Width > 1f && b.Height > 1f;
    }

    private static int CompareReadingOrder(Button a, Button b)
    {
        var ca = a.GetComponent<RectTransform>()!.CanvasBounds().Center;
        var cb = b.GetComponent<RectTransform>()!.CanvasBounds().Center;
        // Canvas y grows upwards; centres within a few units count as one row.
        if (MathF.Abs(ca.Y - cb.Y) > 40f) return cb.Y.CompareTo(ca.Y);
        return ca.X.CompareTo(cb.X);
    }
}
