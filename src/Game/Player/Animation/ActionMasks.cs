using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>Masks of the animation layers: the action layer (layer 1) moves the upper body only, from the middle of the spine up.</summary>
public static class ActionMasks
{
    public const int ActionLayer = 1;

    public static readonly BoneMask UpperBody = new(nameof(PartType.Spine2));
}
