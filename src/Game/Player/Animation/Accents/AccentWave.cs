using System.Numerics;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation.Accents;

/// <summary>
/// One strand of a monster's own motion: a turn of one bone (degrees about X, Y, Z in the bone's
/// space) that swings at <see cref="Rate"/> times the mood's beat. A left-side wave is done by the
/// right side too, mirrored, <see cref="SideLag"/> of a cycle later (0.5: in turn, 0: together).
/// </summary>
public readonly record struct AccentWave(
    PartType Bone, Vector3 Degrees, float Rate = 1f, float Phase = 0f, AccentShape Shape = AccentShape.Sine,
    AccentMood Moods = AccentMood.Any, float SideLag = 0.5f)
{
    /// <summary>The wave's value, -1..1 (or 1 for a held offset), at <paramref name="cycles"/> beats.</summary>
    public float At(float cycles)
    {
        if (Shape == AccentShape.Hold) return 1f;
        var s = MathF.Sin((cycles * Rate + Phase) * MathF.Tau);
        if (Shape == AccentShape.Sine) return s;
        // Mostly held at either side, crossing quickly.
        return Math.Clamp(s * 4f, -1f, 1f);
    }
}
