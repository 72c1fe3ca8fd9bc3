using System.Numerics;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Models;

/// <summary>Builds the model of any part of any monster, and the bone scales a part asks for.</summary>
public static class MonsterModels
{
    public static PartMesh Build(PlayerCharType type, PartRootType slot, bool girl)
    {
        var mesh = Model(type, slot, girl);
        mesh.Monster = type;
        return mesh;
    }

    private static PartMesh Model(PlayerCharType type, PartRootType slot, bool girl) => slot switch
    {
        PartRootType.Head => MonsterHeads.Build(type, girl),
        PartRootType.Torso => MonsterTorsos.Build(type, girl),
        PartRootType.ArmLeft => MonsterLimbs.LeftArm(type),
        PartRootType.ArmRight => PartModelKit.MirrorToRight(MonsterLimbs.LeftArm(type), type + "ArmRight"),
        PartRootType.LegLeft => MonsterLimbs.LeftLeg(type),
        PartRootType.LegRight => PartModelKit.MirrorToRight(MonsterLimbs.LeftLeg(type), type + "LegRight"),
        _ => new PartMesh(type + "None"),
    };

    /// <summary>Bone scales while the part is worn: brutes have big fists, spiders long shins, puffheads a big head.</summary>
    public static void AddScaleOverrides(PlayerCharType type, PartRootType slot, List<PartScaleOvveride> into)
    {
        switch (slot)
        {
            case PartRootType.ArmLeft or PartRootType.ArmRight when MonsterLimbs.ArmStyleOf(type) == LimbStyle.Brute:
                AddSided(into, slot, PartType.LHand, new Vector3(1.25f));
                AddSided(into, slot, PartType.LForeArm, new Vector3(1.15f, 1f, 1.15f));
                break;
            case PartRootType.ArmLeft or PartRootType.ArmRight when MonsterLimbs.ArmStyleOf(type) == LimbStyle.Pincer:
                AddSided(into, slot, PartType.LHand, new Vector3(1.3f));
                break;
            case PartRootType.LegLeft or PartRootType.LegRight when MonsterLimbs.LegStyleOf(type) == LimbStyle.Thin:
                AddSided(into, slot, PartType.LLeg, new Vector3(1f, 1.15f, 1f));
                break;
            case PartRootType.Head when type is PlayerCharType.Puffhead or PlayerCharType.Mindflayer:
                into.Add(new PartScaleOvveride(PartType.Head, new Vector3(1.12f)));
                break;
            case PartRootType.Torso when type is PlayerCharType.Huga or PlayerCharType.Yeti:
                into.Add(new PartScaleOvveride(PartType.Spine3, new Vector3(1.08f, 1f, 1.08f)));
                break;
        }
    }

    private static void AddSided(List<PartScaleOvveride> into, PartRootType slot, PartType leftBone, Vector3 scale)
    {
        var right = slot is PartRootType.ArmRight or PartRootType.LegRight;
        into.Add(new PartScaleOvveride(right ? PartModelKit.RightOf(leftBone) : leftBone, scale));
    }
}
