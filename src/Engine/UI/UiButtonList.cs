using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>One button on screen as a script outside the game sees it: where to click, what it reads, whether it works now.</summary>
/// <param name="Id">The button's object path under its canvas ("HeroesPopup/CloseButton").</param>
/// <param name="Label">The nearest text inside it; empty for icon buttons.</param>
/// <param name="Rect">The visible part, in window pixels from the top left.</param>
public readonly record struct UiButtonInfo(string Id, string Label, UiRect Rect, bool Enabled);

/// <summary>
/// Lists the buttons a player can see: active, inside their canvas and any masks above them, and
/// not hidden under another element (a popup over a screen). Enabled means a click works now:
/// the button is interactable and the interface takes input.
/// </summary>
public static class UiButtonList
{
    public static List<UiButtonInfo> Collect(World world)
    {
        var result = new List<UiButtonInfo>();
        var ui = UiSystem.Of(world);
        foreach (var canvas in ui.Canvases)
        {
            if (!canvas.IsActiveAndEnabled) continue;
            for (var i = 0; i < canvas.Transform.ChildCount; i++)
                Walk(ui, canvas, canvas.Transform.GetChild(i), canvas.WindowRect, "", result);
        }
        return result;
    }

    private static void Walk(UiSystem ui, Canvas canvas, Transform t, UiRect clip, string parentPath, List<UiButtonInfo> into)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy) return;
        var path = parentPath.Length == 0 ? go.Name : parentPath + "/" + go.Name;
        var rt = go.GetComponent<RectTransform>();
        if (rt != null && go.GetComponent<Mask>() is { Enabled: true }) clip = clip.Intersect(ToWindow(canvas, rt));
        if (clip.Width <= 0 || clip.Height <= 0) return;
        var button = go.GetComponent<Button>();
        if (button != null && rt != null)
        {
            var visible = ToWindow(canvas, rt).Intersect(clip);
            if (visible.Width > 0 && visible.Height > 0 && OnTop(ui, button, visible.Center))
                into.Add(new UiButtonInfo(path, LabelOf(t), visible, button.IsInteractable && ui.Events.InputAllowed));
        }
        for (var i = 0; i < t.ChildCount; i++) Walk(ui, canvas, t.GetChild(i), clip, path, into);
    }

    private static UiRect ToWindow(Canvas canvas, RectTransform rt)
    {
        var b = rt.CanvasBounds();
        var a = canvas.CanvasToWindow(new Vector2(b.X, b.YMax));
        var c = canvas.CanvasToWindow(new Vector2(b.XMax, b.Y));
        return UiRect.FromMinMax(Vector2.Min(a, c), Vector2.Max(a, c));
    }

    /// <summary>Nothing else is hit first at that point: what the touch finds is the button or something inside it.</summary>
    private static bool OnTop(UiSystem ui, Button button, Vector2 pixel)
    {
        if (!ui.Events.Raycast(ui, pixel, out var hit, out _) || hit == null) return true;
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t == button.Transform) return true;
        return false;
    }

    /// <summary>The shallowest non-empty active text below the button: its own label before the labels of things inside it.</summary>
    private static string LabelOf(Transform root)
    {
        var level = new List<Transform> { root };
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
}
