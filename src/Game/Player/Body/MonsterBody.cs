using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Body;

/// <summary>
/// Builds a monster body under a root: the shared rig, a bone scaler on every bone a part
/// may resize, and for each of the six slots a converter with its two part objects. The
/// player, the shop previews and the portraits are all made with it.
/// </summary>
public sealed class MonsterBody
{
    private MonsterBody(MonsterRig rig, List<PartConverter> converters)
    {
        Rig = rig;
        Converters = converters;
    }

    public MonsterRig Rig { get; }

    /// <summary>Meshes a part object is ready to show without creating anything: the most any part of the catalogue has.</summary>
    public const int ReservedMeshes = 4;

    /// <summary>The six slot converters in catalogue slot order.</summary>
    public IReadOnlyList<PartConverter> Converters { get; }

    /// <param name="castsShadow">Off for bodies no floor is under (the portrait set).</param>
    public static MonsterBody Build(World world, Transform root, bool castsShadow = true)
    {
        var rig = MonsterRig.Build(world, root);
        var scalers = new Dictionary<PartType, PlayerBodyScaler>();
        foreach (var (bone, _, _) in MonsterSkeleton.All)
        {
            if (!IsScaled(bone)) continue;
            var s = rig[bone]!.GameObject.AddComponent<PlayerBodyScaler>();
            s._partType = bone;
            scalers[bone] = s;
        }
        var partsRoot = world.CreateObject("Parts", root).Transform;
        var converters = new List<PartConverter>();
        foreach (var slot in CharacterCatalogue.Slots)
        {
            var go = world.CreateObject("Convert" + slot, partsRoot);
            var conv = go.AddComponent<PartConverter>();
            conv._rootType = slot;
            conv._convertFrom = PartObject(world, go.Transform, slot, "From", rig, scalers, castsShadow);
            conv._convertTo = PartObject(world, go.Transform, slot, "To", rig, scalers, castsShadow);
            conv._convertTo.SetActive(false);
            conv.Prepare();
            converters.Add(conv);
        }
        return new MonsterBody(rig, converters);
    }

    /// <summary>Finds the body of a monster built earlier under <paramref name="root"/>.</summary>
    public static MonsterBody? Find(Transform root)
    {
        var rig = MonsterRig.Find(root);
        if (rig == null) return null;
        var list = new List<PartConverter>();
        root.GameObject.GetComponentsInChildren(list, includeInactive: true);
        return new MonsterBody(rig, list);
    }

    /// <summary>A fresh bone skeleton for the animator, bound to this body's bones.</summary>
    public Skeleton NewSkeleton() => new(Rig.Root);

    /// <summary>Dresses every slot in one monster at once (portraits, previews, the placeholder).</summary>
    public void DressAll(PartsConfigData config, MonsterLook look = MonsterLook.Own)
    {
        foreach (var conv in Converters)
        {
            var data = config.GetPart(conv.PartType);
            if (data == null) continue;
            var mesh = look switch
            {
                MonsterLook.Girl => data.girlMesh ?? data.partMesh,
                MonsterLook.Alternative => data.altPartMesh ?? data.partMesh,
                _ => data.partMesh,
            };
            PartDresser.Dress(conv, conv.PartFrom, data, mesh, instant: true);
        }
    }

    /// <summary>The bone a slot's effects come from: the middle of the limb.</summary>
    public static PartType CentreBone(PartRootType slot) => slot switch
    {
        PartRootType.Head => PartType.Head,
        PartRootType.Torso => PartType.Spine2,
        PartRootType.ArmLeft => PartType.LForeArm,
        PartRootType.ArmRight => PartType.RForeArm,
        PartRootType.LegLeft => PartType.LLeg,
        PartRootType.LegRight => PartType.RLeg,
        _ => PartType.Spine1,
    };

    /// <summary>The slot a bone belongs to: its scaler is driven by that slot's part.</summary>
    public static PartRootType SlotOf(PartType bone) => bone switch
    {
        PartType.Neck or PartType.Head => PartRootType.Head,
        >= PartType.Spine1 and <= PartType.Spine3 => PartRootType.Torso,
        >= PartType.LShoulder and <= PartType.LPinky3 => PartRootType.ArmLeft,
        >= PartType.RShoulder and <= PartType.RPinky3 => PartRootType.ArmRight,
        >= PartType.LUpLeg and <= PartType.LToe => PartRootType.LegLeft,
        >= PartType.RUpLeg and <= PartType.RToe => PartRootType.LegRight,
        _ => PartRootType.None,
    };

    // Finger joints stay unit size: no part resizes them, and fewer scalers means less to reset.
    private static bool IsScaled(PartType bone) =>
        bone is not ((>= PartType.LThumb1 and <= PartType.LPinky3) or (>= PartType.RThumb1 and <= PartType.RPinky3));

    private static GameObject PartObject(World world, Transform parent, PartRootType slot, string role, MonsterRig rig,
        Dictionary<PartType, PlayerBodyScaler> scalers, bool castsShadow)
    {
        var go = world.CreateObject(slot + role, parent);
        var ctrl = go.AddComponent<PlayerPartController>();
        ctrl._rootType = slot;
        foreach (var kv in scalers)
            if (SlotOf(kv.Key) == slot) ctrl._partScalers.Add(kv.Value);
        var renderer = go.AddComponent<PartRenderer>();
        renderer.Rig = rig;
        renderer.CastsShadow = castsShadow;
        renderer.Reserve(ReservedMeshes);
        go.AddComponent<ClipPlayer>().Enabled = false;
        return go;
    }
}
