using System.Numerics;

namespace ChimeraRun.Game.Player.Animation.Accents;

/// <summary>
/// The way one monster type moves on top of the shared clips: turns of the bones of its parts
/// and a bob of the hips (metres, carried by the torso) for floaters and stompers.
/// </summary>
public sealed class MotionAccent(AccentWave[] waves, Vector3 bob = default, float bobRate = 1f)
{
    public static readonly MotionAccent None = new(Array.Empty<AccentWave>());

    public AccentWave[] Waves { get; } = waves;
    public Vector3 Bob { get; } = bob;
    public float BobRate { get; } = bobRate;
}
