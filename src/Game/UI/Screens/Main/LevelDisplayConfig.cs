using System.Numerics;
using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.UI.Screens.Main;

/// <summary>How a level of one kind looks in the world progress row.</summary>
public sealed class LevelDisplayConfig
{
    public LevelType levelType;
    public Vector2 levelIconSize;

    /// <summary>Shown for the current level and the ones still ahead.</summary>
    public Sprite? levelIconComplete;

    /// <summary>Shown for the levels already passed.</summary>
    public Sprite? levelIconNotComplete;
}
