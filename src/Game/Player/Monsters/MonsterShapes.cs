using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Monsters;

/// <summary>The bones and shared solids the monsters' heads and torsos are written with.</summary>
internal static class MonsterShapes
{
    public const PartType H = PartType.Head;
    public const PartType S1 = PartType.Spine1;
    public const PartType S2 = PartType.Spine2;
    public const PartType S3 = PartType.Spine3;
    public const PartType N = PartType.Neck;

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Vector3 V(float size) => new(size);

    /// <summary>The shared chunky trunk: pelvis, round belly with its patch, broad chest.</summary>
    public static void Trunk(PartModelKit k, Color main, Color belly)
    {
        k.Ball(S1, V(0, 0, 0), V(0.3f, 0.18f, 0.24f), main);
        k.Ball(S2, V(0, 0.01f, 0), V(0.36f, 0.3f, 0.3f), main);
        k.Ball(S3, V(0, 0.03f, 0), V(0.42f, 0.24f, 0.3f), main);
        k.Ball(S2, V(0, 0, 0.08f), V(0.26f, 0.24f, 0.18f), belly);
    }

    /// <summary>A tail of shrinking balls curling down and back from the pelvis.</summary>
    public static void Tail(PartModelKit k, Color main, Color tip, int segments, float size)
    {
        for (var i = 0; i < segments; i++)
            k.Ball(S1, V(0, -0.04f - i * 0.025f, -0.15f - i * 0.07f), size * (1 - i * 0.12f), i == segments - 1 ? tip : main);
    }

    /// <summary>The neck stub a torso ends in, under whatever head is worn.</summary>
    public static void Neck(PartModelKit k, Color main) =>
        k.Cyl(N, V(0, -0.02f, 0), V(0.12f, 0.08f, 0.12f), main);
}
