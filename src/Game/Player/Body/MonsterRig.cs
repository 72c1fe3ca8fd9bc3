using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// The bone objects of the shared humanoid skeleton, built under one root. Every monster
/// (player, enemies, boss, shop previews) uses this one rig, so clips, ragdolls and parts
/// work on any of them. Bone objects are named after <see cref="PartType"/>.
/// </summary>
public sealed class MonsterRig
{
    private readonly Transform?[] _bones = new Transform?[(int)PartType.RToe + 1];

    private MonsterRig(Transform root) => Root = root;

    /// <summary>The object the skeleton hangs from; its origin is between the feet.</summary>
    public Transform Root { get; }

    /// <summary>The bone object of <paramref name="bone"/>; null for <see cref="PartType.None"/>.</summary>
    public Transform? this[PartType bone] => bone > PartType.None && (int)bone < _bones.Length ? _bones[(int)bone] : null;

    /// <summary>Creates the bones in their rest pose under <paramref name="root"/>.</summary>
    public static MonsterRig Build(World world, Transform root)
    {
        var rig = new MonsterRig(root);
        foreach (var (bone, parent, offset) in MonsterSkeleton.All)
        {
            var parentTransform = parent == PartType.None ? root : rig[parent]!;
            var go = world.CreateObject(bone.ToString(), parentTransform);
            go.Transform.LocalPosition = offset;
            rig._bones[(int)bone] = go.Transform;
        }
        return rig;
    }

    /// <summary>Finds the bones of a rig built earlier under <paramref name="root"/> (templates, clones).</summary>
    public static MonsterRig? Find(Transform root)
    {
        var rig = new MonsterRig(root);
        foreach (var (bone, _, _) in MonsterSkeleton.All)
        {
            var t = root.FindDeep(bone.ToString());
            if (t == null) return null;
            rig._bones[(int)bone] = t;
        }
        return rig;
    }

    /// <summary>Puts every bone back in its rest pose (position, no rotation, unit scale).</summary>
    public void ResetPose()
    {
        foreach (var (bone, _, offset) in MonsterSkeleton.All)
        {
            var t = _bones[(int)bone]!;
            t.SetLocalPositionAndRotation(offset, System.Numerics.Quaternion.Identity);
            t.LocalScale = System.Numerics.Vector3.One;
        }
    }
}
