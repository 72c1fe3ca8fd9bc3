/*
 * Holds four colours for a skin choice and carries them to and from JSON through a parallel set of
 * nullable vectors. ToJson refreshes the vectors from the colours before writing, while FromJson
 * parses into a second object and converts its vectors back into this one's colours.
 */
using System.Text.Json.Serialization;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>One skin colour choice: base, highlight and shadow of the skin material. Only the vectors travel as JSON.</summary>
public sealed class SkinColor
{
    [JsonIgnore] public Color color = Color.White;
    [JsonIgnore] public Color hightLightColor = Color.White;
    [JsonIgnore] public Color shadowColor = Color.White;
    [JsonIgnore] public Color uiColor = Color.White;
    public CustomVector3? c;
    public CustomVector3? hightLightC;
    public CustomVector3? shadowC;
    public CustomVector3? uiC;

    public SkinColor() { }

    public SkinColor(Color color, Color hightLightColor, Color shadowColor, Color uiColor)
    {
        this.color = color;
        this.hightLightColor = hightLightColor;
        this.shadowColor = shadowColor;
        this.uiColor = uiColor;
    }

    public string ToJson()
    {
        // The colours themselves are ignored by the serialiser, so a vector not refreshed here
        // would write an old value or null.
        c = ColorVectors.From(color);
        hightLightC = ColorVectors.From(hightLightColor);
        shadowC = ColorVectors.From(shadowColor);
        uiC = ColorVectors.From(uiColor);
        return Json.Write(this);
    }

    /// <summary>Sets the colours from <paramref name="j"/>; empty text changes nothing, broken text throws.</summary>
    public void FromJson(string? j)
    {
        if (string.IsNullOrEmpty(j)) return;
        var read = Json.Parse<SkinColor>(j);
        // All four conversions finish before the first assignment, so one that throws leaves the
        // current colours untouched rather than half replaced.
        var newColor = ColorVectors.To(read.c, nameof(c));
        var newHigh = ColorVectors.To(read.hightLightC, nameof(hightLightC));
        var newShadow = ColorVectors.To(read.shadowC, nameof(shadowC));
        var newUi = ColorVectors.To(read.uiC, nameof(uiC));
        color = newColor;
        hightLightColor = newHigh;
        shadowColor = newShadow;
        uiColor = newUi;
    }
}
