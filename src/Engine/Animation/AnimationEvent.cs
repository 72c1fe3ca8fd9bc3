namespace ChimeraRun.Engine.Animation;

/// <summary>A named moment in a clip (a footstep, a punch landing), raised to the player's listeners when playback passes it.</summary>
public readonly record struct AnimationEvent(float Time, string Name, int Parameter = 0);
