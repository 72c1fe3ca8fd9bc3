/*
 * Models a monster's torso out of simple solids, each tied to a spine or neck bone and placed
 * relative to it. Build fetches the palette, opens a PartModelKit and lets one switch case add the
 * pieces; most cases start with Trunk and put their details on top, while the bulkier or odder
 * bodies stack their own solids instead. Cases that break out of the switch share the neck added
 * at the end, whereas Default returns early with a neck of its own. Sizes are full extents and +Z
 * is the front, so a detail shows only when its offset carries it past the surface beneath.
 */
using System.Numerics;
using ChimeraRun.Engine;
using static ChimeraRun.Game.Player.Models.FaceParts;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Models;

/// <summary>The torso of every monster: a shared chunky trunk dressed with each monster's own shell, fur, cloth or tail.</summary>
internal static class MonsterTorsos
{
    /// <summary>
    /// Short aliases for the four bones a torso may use; the choice of bone decides which part of
    /// the body a piece moves with.
    /// </summary>
    private const PartType S1 = PartType.Spine1;
    private const PartType S2 = PartType.Spine2;
    private const PartType S3 = PartType.Spine3;
    private const PartType N = PartType.Neck;

    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    private static Vector3 V(float size) => new(size);

    /// <summary>
    /// The girl flag always changes the mesh name, but only the Default case reads it for shape;
    /// the other monsters get the same solids either way.
    /// </summary>
    public static PartMesh Build(PlayerCharType type, bool girl)
    {
        var p = MonsterPalettes.For(type);
        var k = new PartModelKit(type + "Torso" + (girl ? "Girl" : ""));
        var main = p.Main;
        var belly = p.Second;
        switch (type)
        {
            case PlayerCharType.Default:
                Trunk(k, main, main);
                // This neck uses the Skin material, unlike the shared one at the end, which has
                // the same place and size. That is why this case returns instead of breaking.
                k.Cyl(N, V(0, -0.02f, 0), V(0.12f, 0.08f, 0.12f), Color.White, default, PieceMaterial.Skin);
                k.Cyl(S1, V(0, 0.06f, 0), V(0.34f, 0.05f, 0.28f), p.Second);
                // The belt is 0.28 deep, so its front edge lies at 0.14; centring the buckle there
                // leaves half its thickness standing out.
                k.Box(S1, V(0, 0.06f, 0.14f), V(0.07f, 0.05f, 0.02f), p.Accent);
                k.Box(S3, V(0, 0.05f, 0.155f), V(0.06f, 0.12f, 0.02f), p.Second);
                k.Pair(S3, ShapeKind.Sphere, V(0.17f, 0.06f, 0), V(0.12f), main);
                if (girl)
                {
                    // The skirt spans from 0.21 below the pelvis bone to 0.05 above it, so its
                    // upper end overlaps the belt.
                    k.Cone(S1, V(0, -0.08f, 0), V(0.5f, 0.26f, 0.42f), main * 0.9f);
                    k.Cyl(S3, V(0, 0.11f, 0), V(0.3f, 0.03f, 0.26f), p.Second);
                }
                return k.Mesh;
            case PlayerCharType.Huga:
                // Huga skips Trunk for a top-heavy build: the chest is 0.54 wide, against 0.42 on
                // the shared trunk.
                k.Ball(S1, V(0, 0, 0), V(0.3f, 0.18f, 0.24f), main);
                k.Ball(S2, V(0, 0.02f, 0), V(0.42f, 0.34f, 0.34f), main);
                k.Ball(S3, V(0, 0.04f, 0), V(0.54f, 0.3f, 0.36f), main);
                // The patch reaches 0.1 + 0.09 = 0.19 forward, just past the 0.17 of the body
                // ball; pulled further back it would vanish inside.
                k.Ball(S2, V(0, 0, 0.1f), V(0.3f, 0.26f, 0.18f), belly);
                k.Pair(S3, ShapeKind.Sphere, V(0.22f, 0.08f, 0), V(0.2f), main * 0.9f);
                k.Cone(S3, V(0, 0.08f, -0.18f), V(0.08f, 0.14f, 0.08f), p.Accent, V(-60, 0, 0));
                break;
            case PlayerCharType.Reptiloid:
                Trunk(k, main, belly);
                // Three back spikes go on the chest and two on the belly, so the row bends with
                // the spine. The remainder restarts the height on each bone: 0.06, 0, -0.06, then
                // 0.06, 0.
                for (var i = 0; i < 5; i++)
                    k.Cone(i < 3 ? S3 : S2, V(0, 0.06f - (i % 3) * 0.06f, -0.15f), V(0.05f, 0.12f, 0.08f), p.Accent, V(-70, 0, 0));
                Tail(k, main, p.Accent, 5, 0.11f);
                break;
            case PlayerCharType.Cat:
                Trunk(k, main, belly);
                for (var i = 0; i < 3; i++) k.Box(S2, V(0, -0.06f + i * 0.09f, -0.14f), V(0.26f, 0.03f, 0.04f), p.Accent, V(0, 0, (i - 1) * 10));
                // The tail climbs from 0.03 to 0.33 while the sine bows it backwards, from Z -0.2
                // to about -0.3 at the fourth ball and back to -0.26 at the tip, which takes the
                // belly colour.
                for (var i = 0; i < 6; i++)
                    k.Ball(S1, V(0, 0.03f + i * 0.06f, -0.2f - MathF.Sin(i * 0.5f) * 0.1f), 0.08f, i == 5 ? belly : main);
                break;
            case PlayerCharType.Grinch:
                Trunk(k, main, main);
                // The coat's front face is at 0.04 + 0.14 = 0.18, beyond the trunk's belly patch
                // at 0.17, so the patch stays covered. The strip added below is centred at 0.185
                // to stand out from the coat.
                k.Box(S2, V(0, 0.02f, 0.04f), V(0.38f, 0.34f, 0.28f), p.Second);
                k.Cyl(S1, V(0, 0.02f, 0.02f), V(0.4f, 0.05f, 0.32f), p.Accent);
                k.Box(S2, V(0, 0.02f, 0.185f), V(0.05f, 0.32f, 0.02f), p.Accent);
                k.Cyl(S3, V(0, 0.1f, 0), V(0.34f, 0.06f, 0.3f), p.Accent);
                break;
            case PlayerCharType.Puffhead:
                Trunk(k, main, belly);
                // A step of 1.05 radians is about a sixth of a turn, so six balls close a ring;
                // the radii 0.15 and 0.12 make it oval like the chest.
                for (var i = 0; i < 6; i++) k.Ball(S3, V(MathF.Cos(i * 1.05f) * 0.15f, 0.1f, MathF.Sin(i * 1.05f) * 0.12f), 0.12f, p.Second);
                break;
            case PlayerCharType.Creature:
                Trunk(k, main, belly);
                k.Box(S3, V(0, 0.0f, -0.16f), V(0.03f, 0.22f, 0.16f), p.Accent, V(20, 0, 0));
                k.Box(S2, V(0, -0.04f, -0.16f), V(0.03f, 0.18f, 0.14f), p.Accent, V(20, 0, 0));
                for (var i = 0; i < 3; i++) k.Pair(S3, ShapeKind.Box, V(0.17f, 0.02f - i * 0.04f, 0.06f), V(0.02f, 0.015f, 0.08f), p.Accent);
                break;
            case PlayerCharType.Doll:
                // Here the trunk is clothing, so both of its colours are the second one and the
                // main colour is left for the neck.
                Trunk(k, p.Second, p.Second);
                k.Cone(S1, V(0, -0.08f, 0), V(0.5f, 0.28f, 0.44f), p.Second);
                k.Cyl(S3, V(0, 0.1f, 0), V(0.32f, 0.04f, 0.28f), White);
                for (var i = 0; i < 3; i++) k.Ball(S2, V(0, 0.1f - i * 0.08f, 0.165f), 0.035f, White);
                k.Cyl(N, V(0, -0.02f, 0), V(0.1f, 0.08f, 0.1f), main);
                break;
            case PlayerCharType.Owl:
                Trunk(k, main, belly);
                for (var i = 0; i < 3; i++)
                    k.Pair(S2, ShapeKind.Box, V(0.04f, 0.08f - i * 0.07f, 0.16f), V(0.07f, 0.015f, 0.02f), p.Main, V(0, 0, -30));
                k.Cone(S1, V(0, -0.02f, -0.16f), V(0.18f, 0.18f, 0.05f), main * 0.8f, V(-130, 0, 0));
                break;
            case PlayerCharType.Booker:
                Trunk(k, p.Second, p.Second);
                k.Box(S2, V(0, 0.02f, 0.02f), V(0.38f, 0.32f, 0.3f), main);
                // The tie's colour is fixed rather than taken from the palette, so recolouring the
                // monster leaves it as it is.
                k.Box(S3, V(0, 0.02f, 0.155f), V(0.05f, 0.18f, 0.02f), Color.FromHex("#E2344F"));
                k.Cone(S3, V(0, -0.08f, 0.155f), V(0.07f, 0.07f, 0.02f), Color.FromHex("#E2344F"), V(180, 0, 0));
                break;
            case PlayerCharType.Deer:
                Trunk(k, main, belly);
                // The spots are placed by hand on the back to look irregular; the tuple holds X
                // and Y, and the depth is shared.
                foreach (var (x, y) in new[] { (0.08f, 0.06f), (-0.09f, 0.0f), (0.02f, -0.06f), (-0.04f, 0.1f) })
                    k.Ball(S2, V(x, y, -0.15f), V(0.05f, 0.05f, 0.03f), belly);
                k.Ball(S1, V(0, 0.04f, -0.15f), V(0.07f, 0.09f, 0.06f), belly);
                break;
            case PlayerCharType.PineTree:
                // The wood takes the second colour and the main colour goes to the foliage cones,
                // the reverse of most monsters.
                Trunk(k, belly, belly * 1.15f);
                // 1.57 radians is a quarter turn, which puts one bark strip on each side of the
                // trunk.
                for (var i = 0; i < 4; i++) k.Box(S2, V(MathF.Cos(i * 1.57f) * 0.17f, 0, MathF.Sin(i * 1.57f) * 0.14f), V(0.03f, 0.3f, 0.03f), belly * 0.8f);
                k.Cone(S3, V(0, 0.0f, 0), V(0.5f, 0.24f, 0.44f), main);
                k.Cone(S1, V(0, -0.05f, 0), V(0.46f, 0.2f, 0.4f), main * 0.9f);
                break;
            case PlayerCharType.Mandragora:
                Trunk(k, main, main * 1.05f);
                for (var i = 0; i < 6; i++)
                    k.Ball(S1, V(MathF.Cos(i * 1.05f) * 0.16f, 0.05f, MathF.Sin(i * 1.05f) * 0.13f), V(0.12f, 0.05f, 0.08f), belly);
                for (var i = 0; i < 3; i++) k.Cyl(S2, V((i - 1) * 0.1f, 0, 0.15f), V(0.015f, 0.2f, 0.015f), p.Accent, V(0, 0, (i - 1) * 20));
                break;
            case PlayerCharType.Headless:
                Trunk(k, main, main);
                k.Cyl(S3, V(0, 0.12f, 0), V(0.38f, 0.1f, 0.34f), p.Second);
                // The cape is one stiff board on the chest bone, hanging to about 0.35 below it,
                // so it swings with the chest and does not bend at the waist.
                k.Box(S3, V(0, -0.1f, -0.18f), V(0.44f, 0.5f, 0.04f), main * 0.8f, V(8, 0, 0));
                k.Box(S3, V(0, 0.04f, 0.155f), V(0.04f, 0.2f, 0.02f), p.Accent);
                k.Cyl(S1, V(0, 0.04f, 0), V(0.33f, 0.05f, 0.27f), p.Accent * 0.7f);
                break;
            case PlayerCharType.Chicken:
                k.Ball(S2, V(0, 0.02f, 0), V(0.46f, 0.44f, 0.44f), main);
                k.Ball(S3, V(0, 0.02f, 0), V(0.36f, 0.22f, 0.3f), main);
                k.Ball(S1, V(0, 0, 0), V(0.28f, 0.16f, 0.22f), main);
                // Three tail feathers fan out from one height: X runs -0.08, 0, 0.08 and the roll
                // -25, 0, 25, with the accent colour on the middle one.
                for (var i = 0; i < 3; i++) k.Cone(S2, V((i - 1) * 0.08f, 0.06f, -0.22f), V(0.08f, 0.22f, 0.04f), i == 1 ? p.Accent : main * 0.92f, V(-50, 0, (i - 1) * 25));
                break;
            case PlayerCharType.Eyes:
                Trunk(k, main, main);
                // The eyes are scattered by hand over two bones, so two move with the belly and
                // one with the chest.
                FaceParts.Cyclops(k, S2, 0.06f, 0.04f, 0.15f, 0.1f, p.Eye);
                FaceParts.Cyclops(k, S2, -0.08f, -0.06f, 0.14f, 0.08f, p.Eye);
                FaceParts.Cyclops(k, S3, -0.06f, 0.06f, 0.14f, 0.07f, p.Eye);
                break;
            case PlayerCharType.Mummy:
                Trunk(k, main, main);
                // Bands 0 and 1 wrap the pelvis, 2 and 3 the belly, and 4 the chest. Even ones sit
                // at -0.02 and lean by 8, odd ones at 0.05 and lean by -8, which makes the
                // wrapping criss-cross.
                for (var i = 0; i < 5; i++)
                    k.Cyl(i < 2 ? S1 : i < 4 ? S2 : S3, V(0, (i % 2) * 0.07f - 0.02f, 0), V(0.38f, 0.03f, 0.32f), p.Second, V(0, 0, (i % 2 == 0 ? 8 : -8)));
                k.Box(S2, V(0.1f, -0.08f, 0.1f), V(0.04f, 0.22f, 0.02f), p.Second, V(0, 0, 30));
                break;
            case PlayerCharType.Hive:
                Trunk(k, main, main);
                // The lower two stripes are slightly wider than the trunk balls they circle, 0.32
                // over 0.3 and 0.37 over 0.36; at equal or smaller width they would sink in.
                k.Cyl(S1, V(0, 0.02f, 0), V(0.32f, 0.06f, 0.26f), belly);
                k.Cyl(S2, V(0, 0.02f, 0), V(0.37f, 0.07f, 0.31f), belly);
                k.Cyl(S3, V(0, 0.06f, 0), V(0.4f, 0.05f, 0.31f), belly);
                k.Pair(S3, ShapeKind.Sphere, V(0.14f, 0.08f, -0.2f), V(0.22f, 0.34f, 0.03f), p.Accent.WithAlpha(0.8f), V(0, 20, -25));
                k.Cone(S1, V(0, -0.04f, -0.14f), V(0.06f, 0.14f, 0.06f), belly, V(-120, 0, 0));
                break;
            case PlayerCharType.FireElemental:
                Trunk(k, main, belly);
                // Place and lean come from the same angle, so the lean turns with the position
                // around the collar: flame 0 at X 0.15 gets a tilt of (0, 0, -20). Change the
                // angle step in all four calls together.
                for (var i = 0; i < 6; i++)
                    k.Cone(S3, V(MathF.Cos(i * 1.05f) * 0.15f, 0.08f, MathF.Sin(i * 1.05f) * 0.12f), V(0.1f, 0.2f, 0.1f), i % 2 == 0 ? p.Second : p.Accent, V(MathF.Sin(i * 1.05f) * 20, 0, -MathF.Cos(i * 1.05f) * 20));
                k.Ball(S2, V(0, 0.02f, 0.12f), V(0.16f, 0.18f, 0.1f), p.Second);
                break;
            case PlayerCharType.Crab:
                k.Ball(S1, V(0, 0, 0), V(0.3f, 0.18f, 0.24f), belly);
                // The shell is one wide ball on the belly bone, 0.6 across, and it hides much of
                // the pelvis and chest balls, which fill the joints above and below.
                k.Ball(S2, V(0, 0.06f, 0), V(0.6f, 0.34f, 0.42f), main);
                k.Ball(S3, V(0, 0.0f, 0), V(0.36f, 0.22f, 0.3f), main);
                k.Ball(S2, V(0, -0.03f, 0.1f), V(0.3f, 0.2f, 0.24f), belly);
                for (var i = 0; i < 4; i++) k.Ball(S2, V((i - 1.5f) * 0.12f, 0.2f, -0.04f), 0.06f, p.Accent);
                break;
            case PlayerCharType.Pumpkin:
                // Pumpkin's body uses the second colour as well; main appears only on the front
                // ball and the shared neck.
                Trunk(k, belly, belly * 1.2f);
                k.Pair(S3, ShapeKind.Sphere, V(0.14f, 0.1f, 0.05f), V(0.18f, 0.04f, 0.12f), belly * 1.2f, V(0, 30, 20));
                k.Ball(S2, V(0, 0.0f, 0.1f), V(0.22f, 0.2f, 0.14f), p.Main);
                k.Box(S2, V(0, 0.02f, 0.175f), V(0.12f, 0.03f, 0.02f), p.Accent);
                break;
            case PlayerCharType.Cypher:
                Trunk(k, main, belly);
                k.Box(S2, V(0, 0.04f, 0.16f), V(0.22f, 0.1f, 0.03f), belly);
                k.Pair(S3, ShapeKind.Box, V(0.08f, 0.03f, 0.155f), V(0.015f, 0.16f, 0.01f), p.Accent);
                k.Cyl(S1, V(0, 0.04f, 0), V(0.33f, 0.04f, 0.27f), p.Accent);
                k.Pair(S3, ShapeKind.Cylinder, V(0.05f, -0.04f, 0.16f), V(0.015f, 0.14f, 0.015f), White);
                break;
            case PlayerCharType.Yeti:
                k.Ball(S1, V(0, 0, 0), V(0.34f, 0.2f, 0.28f), main);
                k.Ball(S2, V(0, 0.02f, 0), V(0.46f, 0.36f, 0.38f), main);
                k.Ball(S3, V(0, 0.04f, 0), V(0.52f, 0.3f, 0.38f), main);
                k.Ball(S2, V(0, 0.0f, 0.1f), V(0.28f, 0.24f, 0.2f), belly);
                // Eight steps of 0.785 radians, an eighth of a turn each, set a fringe of fur
                // around the lower belly.
                for (var i = 0; i < 8; i++)
                    k.Cone(S2, V(MathF.Cos(i * 0.785f) * 0.21f, -0.14f, MathF.Sin(i * 0.785f) * 0.17f), V(0.08f, 0.1f, 0.08f), main, V(180, 0, 0));
                break;
            case PlayerCharType.Jellyfish:
                Trunk(k, main, belly);
                for (var i = 0; i < 8; i++) k.Ball(S3, V(MathF.Cos(i * 0.785f) * 0.18f, 0.1f, MathF.Sin(i * 0.785f) * 0.15f), 0.08f, belly);
                k.Ball(S2, V(0, 0.02f, 0.12f), V(0.12f, 0.12f, 0.06f), p.Accent);
                break;
            case PlayerCharType.Spider:
                Trunk(k, main, main);
                // The abdomen hangs on the pelvis bone and reaches from Z -0.49 to -0.03,
                // overlapping the pelvis ball so that no gap opens behind the body.
                k.Ball(S1, V(0, 0.1f, -0.26f), V(0.44f, 0.4f, 0.46f), main);
                k.Cone(S1, V(0, 0.19f, -0.4f), V(0.1f, 0.07f, 0.04f), belly, V(-90, 0, 0));
                k.Cone(S1, V(0, 0.13f, -0.4f), V(0.1f, 0.07f, 0.04f), belly, V(90, 0, 0));
                k.Box(S2, V(0, 0.02f, 0.16f), V(0.1f, 0.1f, 0.02f), belly, V(0, 0, 45));
                break;
            case PlayerCharType.Cash:
                Trunk(k, main, belly);
                // The stacked slabs sit two on the belly and two on the chest, with yaws of -12,
                // -4, 4 and 12 so that the pile looks uneven.
                for (var i = 0; i < 4; i++) k.Box(i < 2 ? S2 : S3, V(0, (i % 2) * 0.08f - 0.04f, 0.05f), V(0.42f, 0.05f, 0.3f), i % 2 == 0 ? main : belly, V(0, (i - 1.5f) * 8, 0));
                k.Cyl(S1, V(0, 0.04f, 0), V(0.35f, 0.05f, 0.29f), p.Accent);
                // Turning the cylinder by 90 about X makes its flat face look forward, as a round
                // buckle on the belt.
                k.Cyl(S1, V(0, 0.04f, 0.15f), V(0.1f, 0.02f, 0.1f), p.Accent * 1.1f, V(90, 0, 0));
                break;
            case PlayerCharType.Mushroom:
                Trunk(k, belly, belly);
                k.Cyl(S3, V(0, 0.06f, 0), V(0.44f, 0.04f, 0.4f), belly * 0.9f);
                k.Pair(S2, ShapeKind.Sphere, V(0.08f, 0.05f, 0.14f), V(0.05f), main);
                k.Ball(S1, V(0, 0.0f, 0), V(0.34f, 0.16f, 0.28f), Color.FromHex("#8A5A35"));
                break;
            case PlayerCharType.Geometric:
                k.Box(S1, V(0, 0, 0), V(0.24f, 0.16f, 0.24f), p.Second, V(0, 45, 0));
                k.Box(S2, V(0, 0.02f, 0), V(0.3f, 0.3f, 0.3f), main, V(0, 45, 0));
                k.Box(S3, V(0, 0.04f, 0), V(0.38f, 0.18f, 0.3f), main, V(0, 0, 0));
                k.Cone(S2, V(0, 0.02f, 0.16f), V(0.12f, 0.18f, 0.06f), p.Accent, V(0, 0, 180));
                k.Box(N, V(0, -0.02f, 0), V(0.1f, 0.08f, 0.1f), p.Second);
                break;
            case PlayerCharType.Mindflayer:
                Trunk(k, main, belly);
                k.Cone(S1, V(0, -0.1f, 0), V(0.46f, 0.3f, 0.4f), p.Accent);
                k.Box(S3, V(0, 0.12f, -0.12f), V(0.42f, 0.2f, 0.04f), p.Accent, V(-20, 0, 0));
                k.Ball(S3, V(0, 0.02f, 0.15f), 0.07f, Color.FromHex("#FFE14D"));
                break;
            case PlayerCharType.Cactus:
                Trunk(k, main, main);
                // A step of 2.1 radians is about a third of a turn, so successive spines land on
                // different sides, alternating between belly and chest. The 80 tilt, derived from
                // the same angle, lays them nearly flat.
                for (var i = 0; i < 12; i++)
                {
                    var a = i * 2.1f;
                    k.Cone(i % 2 == 0 ? S2 : S3, V(MathF.Cos(a) * 0.18f, (i % 3) * 0.05f - 0.04f, MathF.Sin(a) * 0.15f), V(0.015f, 0.06f, 0.015f), White, V(MathF.Sin(a) * 80, 0, -MathF.Cos(a) * 80));
                }
                // The pot's top edge is at -0.02 + 0.1 = 0.08, exactly where the wider rim is
                // centred. Both hang on the pelvis and keep fixed colours whatever the palette.
                k.Cyl(S1, V(0, -0.02f, 0), V(0.36f, 0.2f, 0.3f), Color.FromHex("#D9703A"));
                k.Cyl(S1, V(0, 0.08f, 0), V(0.4f, 0.05f, 0.34f), Color.FromHex("#E8844A"));
                break;
            case PlayerCharType.Caterpillar:
                // Four body rings climb the spine, each 0.02 further back than the last: one on
                // the pelvis, two on the belly and one on the chest. The third is raised by 0.06
                // because it shares a bone with the second.
                for (var i = 0; i < 4; i++)
                {
                    var bone = i == 0 ? S1 : i == 3 ? S3 : S2;
                    k.Ball(bone, V(0, i == 2 ? 0.06f : 0, -0.02f * i), V(0.36f, 0.2f, 0.32f), i % 2 == 0 ? main : belly);
                }
                k.Ball(S2, V(0, -0.04f, 0), V(0.36f, 0.2f, 0.32f), belly);
                for (var i = 0; i < 3; i++) k.Pair(S2, ShapeKind.Sphere, V(0.18f, -0.08f + i * 0.07f, 0.05f), V(0.06f), p.Accent);
                // The tail balls shrink from 0.16 to 0.10 but are only 0.1 apart, so neighbours
                // still overlap; wider spacing would break the chain.
                for (var i = 0; i < 4; i++) k.Ball(S1, V(0, 0.02f + i * 0.02f, -0.18f - i * 0.1f), 0.16f - i * 0.02f, i % 2 == 0 ? belly : main);
                break;
            case PlayerCharType.Bubbles:
                // The lopsided offsets give the cluster its shape, yet the three large bubbles
                // must keep overlapping, since there is no trunk behind them to join them.
                k.Ball(S2, V(0, 0.02f, 0), 0.36f, p.Main);
                k.Ball(S3, V(0.08f, 0.06f, 0), 0.28f, p.Second);
                k.Ball(S1, V(-0.06f, 0, 0), 0.24f, p.Main);
                k.Ball(S2, V(0.15f, -0.08f, 0.08f), 0.14f, p.Second);
                k.Ball(S3, V(-0.14f, 0.04f, 0.06f), 0.12f, p.Main);
                k.Ball(S2, V(-0.07f, 0.08f, 0.17f), V(0.07f, 0.04f, 0.02f), White);
                break;
            case PlayerCharType.Chebur:
                Trunk(k, main, belly);
                break;
            case PlayerCharType.Shouter:
                Trunk(k, main, belly);
                foreach (var (x, y) in new[] { (0.12f, 0.05f), (-0.1f, -0.04f), (0.05f, -0.1f) })
                    k.Ball(S2, V(x, y, -0.14f), V(0.07f, 0.07f, 0.04f), p.Main * 0.8f);
                break;
            // A type without a case still gets a usable torso: the plain trunk in its own palette,
            // plus the neck.
            default:
                Trunk(k, main, belly);
                break;
        }
        // The neck is added after the switch so that each case that breaks gets it. It starts
        // inside the chest and bridges the space up to the head bone, 0.06 above the neck bone.
        k.Cyl(N, V(0, -0.02f, 0), V(0.12f, 0.08f, 0.12f), main);
        return k.Mesh;
    }

    /// <summary>The shared chunky trunk: pelvis, round belly with its patch, broad chest.</summary>
    private static void Trunk(PartModelKit k, Color main, Color belly)
    {
        // The balls overlap heavily along the spine, which keeps the body closed when the bones
        // bend. The belly patch comes 0.17 forward against 0.15 for the ball behind it, so only a
        // shallow front area shows.
        k.Ball(S1, V(0, 0, 0), V(0.3f, 0.18f, 0.24f), main);
        k.Ball(S2, V(0, 0.01f, 0), V(0.36f, 0.3f, 0.3f), main);
        k.Ball(S3, V(0, 0.03f, 0), V(0.42f, 0.24f, 0.3f), main);
        k.Ball(S2, V(0, 0, 0.08f), V(0.26f, 0.24f, 0.18f), belly);
    }

    /// <summary>A tail of shrinking balls curling down and back from the pelvis.</summary>
    private static void Tail(PartModelKit k, Color main, Color tip, int segments, float size)
    {
        // With five segments of 0.11 the last ball sits at Y -0.14, Z -0.43 and measures 0.11 *
        // 0.52, about 0.057. Sizes stay positive for up to nine segments; a tenth would go below
        // zero. The whole tail rides on the pelvis bone, so it moves as one rigid piece.
        for (var i = 0; i < segments; i++)
            k.Ball(S1, V(0, -0.04f - i * 0.025f, -0.15f - i * 0.07f), size * (1 - i * 0.12f), i == segments - 1 ? tip : main);
    }
}
