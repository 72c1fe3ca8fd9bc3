/*
 * Turns a monster type and a body slot into a finished mesh, and separately lists the bone scales
 * that slot needs. Build looks up the monster's definition, settles which look applies and names
 * the mesh, then Model picks the builder for the slot. Heads and torsos are drawn into a fresh
 * PartModelKit by the definition's own functions, while limbs come from LimbFamilies, which models
 * the left side only, so right limbs are mirrored copies. AddScaleOverrides does not touch the
 * mesh; it appends to a list that the caller owns.
 */
using System.Numerics;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Monsters;

namespace ChimeraRun.Game.Player.Models;

/// <summary>Builds the model of any part of any monster from its definition, and the bone scales a part asks for.</summary>
public static class MonsterModels
{
    /// <summary>The part in the monster's own look, its girl look, or its alternative look (when it has one).</summary>
    public static PartMesh Build(PlayerCharType type, PartRootType slot, bool girl, bool alternative = false)
    {
        var definition = MonsterDefinitions.Of(type);
        // Asking for the alternative of a monster that has none leaves this null, so the normal
        // look is built and the name gets no "Alt".
        var look = alternative ? definition.Alternative : null;
        // The name tells variants apart: a girl Cat torso becomes "CatTorsoGirl", and
        // "CatTorsoGirlAlt" with an alternative look.
        var name = type + slot.ToString() + (girl ? "Girl" : "") + (look != null ? "Alt" : "");
        var mesh = Model(definition, look, slot, girl, name);
        mesh.Monster = type;
        return mesh;
    }

    private static PartMesh Model(MonsterDefinition d, MonsterVariant? look, PartRootType slot, bool girl, string name)
    {
        var palette = look?.Palette ?? d.Palette;
        switch (slot)
        {
            case PartRootType.Head:
                var head = new PartModelKit(name);
                d.Head(head, palette, girl);
                // The hat must follow the head, because TopOf measures the pieces already in the
                // mesh. A HatHeight set on the look takes precedence over that measurement.
                look?.Hat(head, palette, look.HatHeight ?? TopOf(head.Mesh));
                return head.Mesh;
            case PartRootType.Torso:
                var torso = new PartModelKit(name);
                d.Torso(torso, palette, girl);
                look?.Wear(torso, palette, 0f);
                return torso.Mesh;
            case PartRootType.ArmLeft:
                return LimbFamilies.LeftArm(d.Type, look?.Arms ?? d.Arms, palette, name);
            case PartRootType.ArmRight:
                // The left arm is built afresh and then flipped, so a change to the left shape
                // reaches both sides.
                return PartModelKit.MirrorToRight(LimbFamilies.LeftArm(d.Type, look?.Arms ?? d.Arms, palette, name), name);
            case PartRootType.LegLeft:
                return LimbFamilies.LeftLeg(d.Type, look?.Legs ?? d.Legs, palette, name);
            case PartRootType.LegRight:
                return PartModelKit.MirrorToRight(LimbFamilies.LeftLeg(d.Type, look?.Legs ?? d.Legs, palette, name), name);
            // A slot without a builder yields a mesh with no pieces added rather than an error.
            default:
                return new PartMesh(name);
        }
    }

    /// <summary>The top of a head's tallest solid on the head bone, where a hat sits.</summary>
    private static float TopOf(PartMesh head)
    {
        // Heights are relative to the head bone and never go below 0, which is also the answer
        // when no piece sits on that bone. A piece at Y 0.1 with height 0.3 gives 0.25; its
        // rotation is not considered.
        var top = 0f;
        foreach (var p in head.Pieces)
            if (p.Bone == PartType.Head) top = MathF.Max(top, p.Offset.Y + p.Size.Y * 0.5f);
        return top;
    }

    /// <summary>Bone scales while the part is worn: brutes have big fists, spiders long shins, puffheads a big head.</summary>
    public static void AddScaleOverrides(PlayerCharType type, PartRootType slot, List<PartScaleOvveride> into)
    {
        var d = MonsterDefinitions.Of(type);
        // At most one case runs, and a part whose guard fails adds nothing to the list.
        switch (slot)
        {
            case PartRootType.ArmLeft or PartRootType.ArmRight when d.Arms == LimbStyle.Brute:
                AddSided(into, slot, PartType.LHand, new Vector3(1.25f));
                // Y stays at 1, so the forearm gets thicker without getting longer and the hand
                // keeps its distance.
                AddSided(into, slot, PartType.LForeArm, new Vector3(1.15f, 1f, 1.15f));
                break;
            case PartRootType.ArmLeft or PartRootType.ArmRight when d.Arms == LimbStyle.Pincer:
                AddSided(into, slot, PartType.LHand, new Vector3(1.3f));
                break;
            case PartRootType.LegLeft or PartRootType.LegRight when d.Legs == LimbStyle.Thin:
                AddSided(into, slot, PartType.LLeg, new Vector3(1f, 1.15f, 1f));
                break;
            case PartRootType.Head when d.HeadScale is { } head:
                into.Add(new PartScaleOvveride(PartType.Head, head));
                break;
            case PartRootType.Torso when d.ChestScale is { } chest:
                into.Add(new PartScaleOvveride(PartType.Spine3, chest));
                break;
        }
    }

    /// <summary>
    /// Callers name the left bone only; the slot decides whether it is swapped for its right
    /// counterpart.
    /// </summary>
    private static void AddSided(List<PartScaleOvveride> into, PartRootType slot, PartType leftBone, Vector3 scale)
    {
        var right = slot is PartRootType.ArmRight or PartRootType.LegRight;
        into.Add(new PartScaleOvveride(right ? PartModelKit.RightOf(leftBone) : leftBone, scale));
    }
}
