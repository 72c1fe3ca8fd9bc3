using System.Text.Json;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.UI;

namespace ChimeraRun.Game.Hosting;

/// <summary>
/// The report's `ui` list: every visible button with its id, label, rectangle in window pixels
/// ([x, y, w, h] from the top left) and whether it can be pressed, so a script can find a button
/// by its label and click it in the real window. The one holding the keyboard focus is marked.
/// Buttons under a popup are listed but not enabled.
/// </summary>
public static class UiButtonsReport
{
    public static void Write(Utf8JsonWriter w, World world)
    {
        var buttons = new List<Button>();
        foreach (var canvas in UiSystem.Of(world).Canvases)
            if (canvas.IsActiveAndEnabled) UiButtons.CollectVisible(canvas.Transform, buttons);
        var focusShown = world.GetSingleton<UI.Framework.KeyboardNavigator>()?.FocusShown == true;
        w.WriteStartArray("ui");
        foreach (var b in buttons)
        {
            var r = UiButtons.WindowRect(b);
            w.WriteStartObject();
            w.WriteString("id", b.GameObject.Name);
            w.WriteString("label", UiButtons.Label(b));
            w.WriteStartArray("rect");
            w.WriteNumberValue(MathF.Round(r.X));
            w.WriteNumberValue(MathF.Round(r.Y));
            w.WriteNumberValue(MathF.Round(r.Width));
            w.WriteNumberValue(MathF.Round(r.Height));
            w.WriteEndArray();
            // A button under a popup or a blocker is seen but a click there does not reach it.
            w.WriteBoolean("enabled", b.IsInteractable && UiButtons.IsOnTop(b) && UiSystem.Of(world).Events.InputAllowed);
            if (focusShown && b.IsFocused) w.WriteBoolean("focused", true);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }
}
