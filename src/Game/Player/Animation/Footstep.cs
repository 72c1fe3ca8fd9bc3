using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>A foot touched the ground at this socket (<c>OnStep</c> of <c>AnimationEventTrigger</c>).</summary>
public readonly record struct Footstep(Transform Socket);
