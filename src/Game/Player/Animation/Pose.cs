using System.Numerics;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Animation;

/// <summary>
/// A body pose for authoring clips: turns of the shared skeleton's bones in Euler degrees from the
/// rest pose, and a shift of the hips. Bones a pose leaves out stay at rest.
/// Axes: X+ leans the spine forward and swings a limb backward; Y+ turns to the monster's right;
/// Z+ tilts to its left (so Z− raises the left arm sideways, Z+ the right).
/// </summary>
public sealed class Pose
{
    private readonly Dictionary<PartType, Vector3> _turns = new();

    public Vector3 this[PartType bone]
    {
        get => _turns.TryGetValue(bone, out var v) ? v : Vector3.Zero;
        set => _turns[bone] = value;
    }

    /// <summary>Where the hips sit relative to their rest place (a run's bob, a crouch).</summary>
    public Vector3 Hips { get; init; }

    public IEnumerable<PartType> Bones => _turns.Keys;

    /// <summary>This pose with <paramref name="over"/>'s bones laid on top (its hips shift wins when it has one).</summary>
    public Pose With(Pose over)
    {
        var p = new Pose { Hips = over.Hips != Vector3.Zero ? over.Hips : Hips };
        foreach (var (bone, turn) in _turns) p[bone] = turn;
        foreach (var (bone, turn) in over._turns) p[bone] = turn;
        return p;
    }

    /// <summary>The same pose done by the other side: left and right bones swap, turns about Y and Z flip.</summary>
    public Pose Mirrored()
    {
        var p = new Pose { Hips = new Vector3(-Hips.X, Hips.Y, Hips.Z) };
        foreach (var (bone, turn) in _turns) p[OtherSide(bone)] = new Vector3(turn.X, -turn.Y, -turn.Z);
        return p;
    }

    /// <summary>The bone's twin on the other side; bones of the middle are their own twin.</summary>
    public static PartType OtherSide(PartType bone)
    {
        var name = bone.ToString();
        if (name.Length < 2 || !char.IsUpper(name[1])) return bone;
        var twin = name[0] switch { 'L' => "R" + name[1..], 'R' => "L" + name[1..], _ => name };
        return Enum.TryParse<PartType>(twin, out var t) ? t : bone;
    }
}
