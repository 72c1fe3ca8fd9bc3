/*
 * Holds the shared rest pose as a flat table of bone, parent and offset from that parent.
 * BuildTable fills it once, when the type is initialised: the spine first, then both arms and both
 * legs, so that a parent precedes its children. Offset and Parent search the table from the start,
 * and ModelPosition chains the two up to the root to turn local offsets into a model-space point.
 * Moving one row therefore shifts every bone below it.
 */
using System.Numerics;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Models;

/// <summary>
/// The rest pose of the one humanoid skeleton every monster shares, in model units (about
/// 1.2 tall, feet at 0, facing +Z, the monster's left at -X). Bone objects are named after
/// <see cref="PartType"/>; arms hang down so clips rotate from a relaxed pose.
/// </summary>
public static class MonsterSkeleton
{
    private static readonly (PartType bone, PartType parent, Vector3 offset)[] Bones = BuildTable();

    /// <summary>Bones parent-first, so creating them in order always finds the parent.</summary>
    public static IReadOnlyList<(PartType bone, PartType parent, Vector3 offset)> All => Bones;

    /// <summary>
    /// A bone missing from the table gives zero, the same as a bone lying exactly on its parent.
    /// </summary>
    public static Vector3 Offset(PartType bone)
    {
        foreach (var b in Bones)
            if (b.bone == bone) return b.offset;
        return Vector3.Zero;
    }

    /// <summary>
    /// None is returned both for the root, Spine1, and for a bone that is not in the table, so it
    /// cannot be used to tell them apart.
    /// </summary>
    public static PartType Parent(PartType bone)
    {
        foreach (var b in Bones)
            if (b.bone == bone) return b.parent;
        return PartType.None;
    }

    /// <summary>The bone's rest position in model space.</summary>
    public static Vector3 ModelPosition(PartType bone)
    {
        var p = Vector3.Zero;
        // Plain addition is enough because the rest pose has no rotations. For LHand the sum is X
        // -0.1 - 0.09 = -0.19 and Y 0.42 + 0.12 + 0.12 + 0.05 - 0.17 - 0.07 - 0.08 = 0.39. The
        // walk ends only if the parents lead to None, so a cycle in the table would hang it.
        for (var b = bone; b != PartType.None; b = Parent(b)) p += Offset(b);
        return p;
    }

    private static (PartType, PartType, Vector3)[] BuildTable()
    {
        // The spine has to come first, since the arms attach to Spine3 and the legs to Spine1.
        var list = new List<(PartType, PartType, Vector3)>
        {
            (PartType.Spine1, PartType.None, new Vector3(0, 0.42f, 0)),
            (PartType.Spine2, PartType.Spine1, new Vector3(0, 0.12f, 0)),
            (PartType.Spine3, PartType.Spine2, new Vector3(0, 0.12f, 0)),
            (PartType.Neck, PartType.Spine3, new Vector3(0, 0.1f, 0)),
            (PartType.Head, PartType.Neck, new Vector3(0, 0.06f, 0)),
        };
        AddArm(list, -1f);
        AddArm(list, 1f);
        AddLeg(list, -1f);
        AddLeg(list, 1f);
        return list.ToArray();
    }

    /// <summary>
    /// The side must be -1 for left or 1 for right: its sign selects the bone names and its value
    /// multiplies the X offsets, so any other size would also change the width.
    /// </summary>
    private static void AddArm(List<(PartType, PartType, Vector3)> list, float side)
    {
        var l = side < 0;
        PartType B(PartType left, PartType right) => l ? left : right;
        list.Add((B(PartType.LShoulder, PartType.RShoulder), PartType.Spine3, new Vector3(0.1f * side, 0.05f, 0)));
        list.Add((B(PartType.LArm, PartType.RArm), B(PartType.LShoulder, PartType.RShoulder), new Vector3(0.09f * side, 0, 0)));
        list.Add((B(PartType.LForeArm, PartType.RForeArm), B(PartType.LArm, PartType.RArm), new Vector3(0, -0.17f, 0)));
        list.Add((B(PartType.LForeArmRoll, PartType.RForeArmRoll), B(PartType.LForeArm, PartType.RForeArm), new Vector3(0, -0.07f, 0)));
        list.Add((B(PartType.LHand, PartType.RHand), B(PartType.LForeArmRoll, PartType.RForeArmRoll), new Vector3(0, -0.08f, 0)));
        var hand = B(PartType.LHand, PartType.RHand);
        // Five fingers of three joints; the first joint of each sits on the hand.
        var firsts = l
            ? new[] { PartType.LThumb1, PartType.LIndex1, PartType.LMiddle1, PartType.LRing1, PartType.LPinky1 }
            : new[] { PartType.RThumb1, PartType.RIndex1, PartType.RMiddle1, PartType.RRing1, PartType.RPinky1 };
        for (var f = 0; f < firsts.Length; f++)
        {
            // The thumb sits forward of the hand, while the other fingers spread evenly around its
            // centre: (f - 2.5) * 0.015 runs from -0.0225 for the index to 0.0225 for the pinky,
            // flipped on the left by the side.
            var root = f == 0 ? new Vector3(0, -0.02f, 0.035f) : new Vector3((f - 2.5f) * 0.015f * side, -0.05f, 0.01f);
            list.Add((firsts[f], hand, root));
            // Joints two and three are reached by adding to the enum value, so PartType must keep
            // the three joints of a finger consecutive.
            list.Add((firsts[f] + 1, firsts[f], new Vector3(0, -0.02f, 0)));
            list.Add((firsts[f] + 2, firsts[f] + 1, new Vector3(0, -0.018f, 0)));
        }
    }

    private static void AddLeg(List<(PartType, PartType, Vector3)> list, float side)
    {
        var l = side < 0;
        PartType B(PartType left, PartType right) => l ? left : right;
        list.Add((B(PartType.LUpLeg, PartType.RUpLeg), PartType.Spine1, new Vector3(0.09f * side, -0.02f, 0)));
        list.Add((B(PartType.LLeg, PartType.RLeg), B(PartType.LUpLeg, PartType.RUpLeg), new Vector3(0, -0.18f, 0)));
        list.Add((B(PartType.LFoot, PartType.RFoot), B(PartType.LLeg, PartType.RLeg), new Vector3(0, -0.17f, 0)));
        // The leg drops from 0.42 through 0.40 and 0.22 to a foot at 0.05; the toe then ends at
        // 0.02, 0.08 ahead of the ankle.
        list.Add((B(PartType.LToe, PartType.RToe), B(PartType.LFoot, PartType.RFoot), new Vector3(0, -0.03f, 0.08f)));
    }
}
