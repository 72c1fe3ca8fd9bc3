using System.Text.Json.Serialization;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>One hair colour choice. Only the vectors travel as JSON.</summary>
public sealed class HairColor
{
    [JsonIgnore] public Color color = Color.White;
    [JsonIgnore] public Color uiColor = Color.White;
    public CustomVector3? c;
    public CustomVector3? uiC;

    public HairColor() { }

    public HairColor(Color color, Color uiColor)
    {
        this.color = color;
        this.uiColor = uiColor;
    }

    public string ToJson()
    {
        c = ColorVectors.From(color);
        uiC = ColorVectors.From(uiColor);
        return Json.Write(this);
    }

    /// <summary>Sets the colours from <paramref name="j"/>; empty text changes nothing, broken text throws.</summary>
    public void FromJson(string? j)
    {
        if (string.IsNullOrEmpty(j)) return;
        var read = Json.Parse<HairColor>(j);
        var newColor = ColorVectors.To(read.c, nameof(c));
        var newUi = ColorVectors.To(read.uiC, nameof(uiC));
        color = newColor;
        uiColor = newUi;
    }
}
