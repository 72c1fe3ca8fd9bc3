namespace ChimeraRun.Engine.UI;

/// <summary>Widths close to a bold sans font, used headless until a real font is loaded.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Advance(char c) => c switch
    {
        ' ' => 0.3f,
        'i' or 'l' or 'j' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.32f,
        'f' or 't' or 'r' or 'I' or '(' or ')' => 0.42f,
        'm' or 'w' or 'M' or 'W' => 0.95f,
        >= 'A' and <= 'Z' => 0.72f,
        >= '0' and <= '9' => 0.7f,
        _ => 0.62f,
    };
}
