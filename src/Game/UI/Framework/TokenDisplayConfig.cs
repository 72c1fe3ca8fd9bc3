using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>One key slot of a key row: its empty and its filled icon.</summary>
public sealed class TokenDisplayConfig
{
    public GameObject? emptyRoot;
    public GameObject? fullRoot;
}
