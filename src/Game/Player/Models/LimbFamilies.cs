/*
 * Models the left arm or left leg of a monster from simple shapes, in the style and palette the
 * caller asks for. LeftArm and LeftLeg each open a PartModelKit, let one switch case place shapes
 * on the limb's bones, and return the kit's mesh. Many cases begin with the helpers Plain or Leg,
 * which lay down common segments, and then add their own details on top. Positions are relative to
 * the named bone, with negative y running down the limb. No state is kept between calls.
 */
using System.Numerics;
using ChimeraRun.Engine;
using static ChimeraRun.Game.Player.Models.FaceParts;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Models;

/// <summary>
/// The families of arms and legs the monsters share, authored on the left side; the right side
/// is the mirror image, so a monster stays symmetric and a door can still give it mismatched limbs.
/// A family is drawn in the wearer's colours; a few monsters add a touch of their own (skin hands, bark).
/// </summary>
internal static class LimbFamilies
{
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// The same size on all three axes: V(0.025f) is (0.025, 0.025, 0.025).
    /// </summary>
    private static Vector3 V(float size) => new(size);

    /// <summary>
    /// The style picks the shapes; type only changes colours and material, in the Human and Branch
    /// cases. A style without a case here, such as Hoof, gets the default arm.
    /// </summary>
    public static PartMesh LeftArm(PlayerCharType type, LimbStyle style, MonsterPalette p, string name)
    {
        var k = new PartModelKit(name);
        // Each bone is its own origin, so y starts again from zero at the elbow and at the wrist.
        // Pieces on different bones move apart when the joint bends.
        const PartType sh = PartType.LShoulder, up = PartType.LArm, fo = PartType.LForeArm, ha = PartType.LHand;
        switch (style)
        {
            case LimbStyle.Human:
                k.Ball(up, V(0, 0, 0), 0.12f, p.Main);
                k.Capsule(up, V(0, -0.085f, 0), V(0.1f, 0.19f, 0.1f), p.Main);
                k.Capsule(fo, V(0, -0.07f, 0), V(0.09f, 0.16f, 0.09f), p.Main);
                k.Cyl(fo, V(0, -0.14f, 0), V(0.1f, 0.03f, 0.1f), p.Second);
                // Only the Default monster's hand uses the Skin material, so it follows the chosen
                // skin colour; other types keep their main colour on their own material.
                k.Ball(ha, V(0, -0.035f, 0), 0.1f, type == PlayerCharType.Default ? Color.White : p.Main,
                    type == PlayerCharType.Default ? PieceMaterial.Skin : PieceMaterial.Own);
                break;
            case LimbStyle.Brute:
                // This style alone puts a piece on the shoulder bone, so the bulge stays with the
                // shoulder while the arm swings.
                k.Ball(sh, V(-0.06f, 0.01f, 0), 0.17f, p.Main);
                k.Capsule(up, V(0, -0.085f, 0), V(0.15f, 0.21f, 0.15f), p.Main);
                k.Capsule(fo, V(0, -0.08f, 0), V(0.16f, 0.2f, 0.16f), p.Main);
                k.Ball(ha, V(0, -0.05f, 0.01f), V(0.19f, 0.17f, 0.19f), p.Second);
                // i - 1 runs -1, 0, 1, which puts the knuckles at x -0.05, 0 and 0.05. The same
                // centring spreads the claws, toes and roots below.
                for (var i = 0; i < 3; i++) k.Ball(ha, V((i - 1) * 0.05f, -0.1f, 0.07f), 0.05f, p.Second * 0.9f);
                break;
            case LimbStyle.Claw:
                Plain(k, p.Main, p.Main * 0.92f, p.Main);
                // An unrotated cone points up, so 160 degrees about x turns it down with a slight
                // tilt, and the z angles -15, 0, 15 fan the three claws. An accent equal to White
                // is swapped for the Tooth colour.
                for (var i = 0; i < 3; i++)
                    k.Cone(ha, V((i - 1) * 0.03f, -0.08f, 0.03f), V(0.03f, 0.08f, 0.03f), p.Accent == White ? Tooth : p.Accent, V(160, 0, (i - 1) * 15));
                break;
            case LimbStyle.Paw:
                Plain(k, p.Main, p.Main, p.Main);
                k.Ball(ha, V(0, -0.05f, 0.01f), V(0.13f, 0.1f, 0.13f), p.Main);
                k.Ball(ha, V(0, -0.06f, 0.055f), V(0.06f, 0.04f, 0.03f), Blush);
                break;
            // Nothing is placed on the hand bone: the wing ends in feathers carried by the
            // forearm.
            case LimbStyle.Wing:
                k.Capsule(up, V(0, -0.08f, 0), V(0.08f, 0.18f, 0.08f), p.Main);
                // Only 0.06 thick but 0.36 long, the ball becomes a flat blade. Centred at -0.16,
                // it runs from 0.02 above the joint to 0.34 below it, overlapping the forearm.
                k.Ball(up, V(-0.02f, -0.16f, -0.02f), V(0.06f, 0.36f, 0.2f), p.Main, PieceMaterial.Own);
                k.Ball(fo, V(-0.02f, -0.08f, -0.02f), V(0.05f, 0.28f, 0.18f), p.Second);
                for (var i = 0; i < 3; i++) k.Cone(fo, V(-0.02f, -0.2f, -0.06f + i * 0.05f), V(0.04f, 0.12f, 0.05f), p.Main * 0.85f, V(180, 0, 0));
                break;
            case LimbStyle.Branch:
                // PineTree and Pumpkin take their second colour as bark, others a darker main
                // colour. With the leaf rule below, PineTree gets main-coloured leaves, while
                // Pumpkin's bark and leaves share one colour.
                var bark = type == PlayerCharType.Pumpkin ? p.Second : type == PlayerCharType.PineTree ? p.Second : p.Main * 0.85f;
                k.Cyl(up, V(0, -0.085f, 0), V(0.07f, 0.19f, 0.07f), bark);
                k.Cyl(fo, V(0, -0.08f, 0), V(0.06f, 0.17f, 0.06f), bark);
                // Tilted by 40 degrees, the twig has its upper end near x -0.07, y -0.02, which is
                // where the leaf ball sits.
                k.Cyl(fo, V(-0.04f, -0.06f, 0), V(0.03f, 0.1f, 0.03f), bark, V(0, 0, 40));
                var leaf = type == PlayerCharType.PineTree ? p.Main : p.Second;
                k.Ball(fo, V(-0.08f, -0.03f, 0), V(0.09f, 0.05f, 0.06f), leaf);
                k.Ball(ha, V(0, -0.03f, 0), V(0.1f, 0.08f, 0.1f), leaf);
                k.Cone(ha, V(0, -0.08f, 0), V(0.04f, 0.07f, 0.04f), bark, V(180, 0, 0));
                break;
            case LimbStyle.Bandage:
                Plain(k, p.Main, p.Main, p.Main);
                // The wraps land on the upper arm at -0.05 and -0.13, then on the forearm at
                // -0.05. At 0.115 across they stand out from the 0.1 and 0.09 wide arm.
                for (var i = 0; i < 3; i++) k.Cyl(i < 2 ? up : fo, V(0, -0.05f - (i % 2) * 0.08f, 0), V(0.115f, 0.025f, 0.115f), p.Second, V(0, 0, 12));
                k.Capsule(fo, V(-0.03f, -0.12f, 0.02f), V(0.03f, 0.12f, 0.02f), p.Main, V(0, 0, -30));
                break;
            case LimbStyle.Pincer:
                k.Capsule(up, V(0, -0.085f, 0), V(0.09f, 0.19f, 0.09f), p.Main);
                k.Capsule(fo, V(0, -0.07f, 0), V(0.1f, 0.16f, 0.1f), p.Main);
                k.Ball(ha, V(0, -0.06f, 0.02f), V(0.2f, 0.16f, 0.14f), p.Main);
                // The two fingers differ in length, width and colour, and lean by opposite angles,
                // so the claw reads as open.
                k.Cone(ha, V(-0.04f, -0.16f, 0.03f), V(0.08f, 0.14f, 0.08f), p.Main, V(180, 0, 20));
                k.Cone(ha, V(0.05f, -0.15f, 0.03f), V(0.06f, 0.11f, 0.06f), p.Accent, V(180, 0, -20));
                break;
            case LimbStyle.Tentacle:
                // The balls shrink from 0.11 through 0.095 and 0.08 to 0.065, two per bone at y
                // -0.03 and -0.12, and drift slightly in x and z to curl. The hand balls of 0.06
                // and 0.045 continue the taper.
                for (var i = 0; i < 4; i++)
                    k.Ball(i < 2 ? up : fo, V(-0.01f * i, -0.03f - (i % 2) * 0.09f, 0.01f * i), 0.11f - i * 0.015f, i % 2 == 0 ? p.Main : p.Main * 0.9f);
                k.Ball(ha, V(-0.02f, -0.02f, 0.02f), 0.06f, p.Second);
                k.Ball(ha, V(-0.03f, -0.08f, 0.05f), 0.045f, p.Second);
                k.Pair(up, ShapeKind.Sphere, V(0.0f, -0.06f, 0.05f), V(0.025f), p.Second);
                break;
            case LimbStyle.Flame:
                k.Capsule(up, V(0, -0.085f, 0), V(0.1f, 0.19f, 0.1f), p.Main);
                k.Capsule(fo, V(0, -0.07f, 0), V(0.09f, 0.16f, 0.09f), p.Second);
                k.Cone(up, V(-0.05f, -0.06f, 0), V(0.06f, 0.12f, 0.06f), p.Accent, V(0, 0, 60));
                k.Cone(fo, V(-0.05f, -0.05f, 0), V(0.05f, 0.1f, 0.05f), p.Second, V(0, 0, 50));
                k.Ball(ha, V(0, -0.035f, 0), 0.11f, p.Second);
                k.Cone(ha, V(0, -0.1f, 0), V(0.07f, 0.1f, 0.07f), p.Accent, V(180, 0, 0));
                break;
            case LimbStyle.Cube:
                // A 45 degree turn about y brings an edge to the front, so a box 0.1 wide looks
                // about 0.14 wide from there.
                k.Box(up, V(0, -0.085f, 0), V(0.1f, 0.17f, 0.1f), p.Main, V(0, 45, 0));
                k.Box(fo, V(0, -0.07f, 0), V(0.09f, 0.15f, 0.09f), p.Second, V(0, 45, 0));
                k.Box(ha, V(0, -0.04f, 0), V(0.11f, 0.11f, 0.11f), p.Accent, V(45, 0, 45));
                break;
            case LimbStyle.Bubble:
                // Neighbouring balls must overlap to look joined: radii 0.06 and 0.05 exceed the
                // 0.09 between these two centres.
                k.Ball(up, V(0, -0.04f, 0), 0.12f, p.Main);
                k.Ball(up, V(0, -0.13f, 0), 0.1f, p.Second);
                k.Ball(fo, V(0, -0.06f, 0), 0.1f, p.Main);
                k.Ball(ha, V(0, -0.03f, 0), 0.12f, p.Second);
                break;
            case LimbStyle.Spiky:
                Plain(k, p.Main, p.Main, p.Main);
                // Even spikes sit at x -0.05 and point sideways, odd ones at z 0.05 and point
                // forward. The heights are -0.04, -0.09, -0.14 on the upper arm, then -0.04 and
                // -0.09 on the forearm.
                for (var i = 0; i < 5; i++)
                    k.Cone(i < 3 ? up : fo, V(i % 2 == 0 ? -0.05f : 0.0f, -0.04f - i % 3 * 0.05f, i % 2 == 0 ? 0 : 0.05f), V(0.015f, 0.05f, 0.015f), White, i % 2 == 0 ? V(0, 0, 90) : V(90, 0, 0));
                k.Ball(ha, V(-0.05f, 0, 0.02f), 0.05f, p.Accent);
                break;
            case LimbStyle.Striped:
                Plain(k, p.Main, p.Main, p.Second);
                // Each band is 0.005 wider than the segment under it; at equal width the two
                // surfaces would coincide.
                k.Cyl(up, V(0, -0.1f, 0), V(0.105f, 0.04f, 0.105f), p.Second);
                k.Cyl(fo, V(0, -0.06f, 0), V(0.095f, 0.04f, 0.095f), p.Second);
                break;
            case LimbStyle.Thin:
                k.Cyl(up, V(0, -0.085f, 0), V(0.05f, 0.19f, 0.05f), p.Main);
                // Centred on the elbow and wider than both rods, the ball covers the joint at any
                // bend.
                k.Ball(fo, V(0, 0, 0), 0.07f, p.Accent);
                k.Cyl(fo, V(0, -0.08f, 0), V(0.045f, 0.17f, 0.045f), p.Main);
                k.Cone(ha, V(0, -0.04f, 0), V(0.05f, 0.12f, 0.05f), p.Main, V(180, 0, 0));
                k.Cyl(up, V(0, -0.1f, 0), V(0.055f, 0.03f, 0.055f), p.Second);
                break;
            case LimbStyle.Stubby:
                // The palette is swapped here: the limb takes the second colour and the hand the
                // main one.
                k.Capsule(up, V(0, -0.09f, 0), V(0.13f, 0.2f, 0.13f), p.Second);
                k.Capsule(fo, V(0, -0.06f, 0), V(0.12f, 0.14f, 0.12f), p.Second);
                k.Ball(ha, V(0, -0.03f, 0), 0.12f, p.Main);
                break;
            default:
                Plain(k, p.Main, p.Main, p.Second);
                k.Cyl(fo, V(0, -0.14f, 0), V(0.11f, 0.04f, 0.11f), p.Accent);
                break;
        }
        return k.Mesh;
    }

    /// <summary>
    /// Works as LeftArm does, with type again affecting colours only in Human and Branch. Pincer
    /// has no case here and gets the default leg.
    /// </summary>
    public static PartMesh LeftLeg(PlayerCharType type, LimbStyle style, MonsterPalette p, string name)
    {
        var k = new PartModelKit(name);
        const PartType th = PartType.LUpLeg, sn = PartType.LLeg, ft = PartType.LFoot;
        switch (style)
        {
            case LimbStyle.Human:
                k.Capsule(th, V(0, -0.09f, 0), V(0.13f, 0.2f, 0.13f), type == PlayerCharType.Doll ? White : p.Main);
                k.Capsule(sn, V(0, -0.08f, 0), V(0.11f, 0.17f, 0.11f), type == PlayerCharType.Doll ? White : p.Main);
                k.Box(ft, V(0, -0.02f, 0.03f), V(0.13f, 0.07f, 0.2f), type == PlayerCharType.Default ? FaceParts.Dark : p.Accent);
                // The sole shares the shoe's underside at y -0.055 and is 0.005 wider and longer,
                // so it shows as a rim without making the foot taller.
                k.Box(ft, V(0, -0.045f, 0.03f), V(0.135f, 0.02f, 0.205f), White);
                break;
            case LimbStyle.Brute:
                k.Capsule(th, V(0, -0.09f, 0), V(0.17f, 0.22f, 0.17f), p.Main);
                k.Capsule(sn, V(0, -0.08f, 0), V(0.15f, 0.17f, 0.15f), p.Main);
                k.Ball(ft, V(0, -0.01f, 0.04f), V(0.2f, 0.1f, 0.26f), p.Second);
                for (var i = 0; i < 3; i++) k.Ball(ft, V((i - 1) * 0.055f, -0.02f, 0.16f), 0.05f, p.Accent == White ? Tooth : p.Accent);
                break;
            case LimbStyle.Claw:
                Leg(k, p.Main, p.Main);
                k.Ball(ft, V(0, -0.02f, 0.04f), V(0.13f, 0.07f, 0.18f), p.Main);
                // Turned 90 degrees about x, the claws point forward along the foot, not down as
                // on the hand.
                for (var i = 0; i < 3; i++) k.Cone(ft, V((i - 1) * 0.04f, -0.03f, 0.14f), V(0.03f, 0.07f, 0.03f), p.Accent == White ? Tooth : p.Accent, V(90, 0, 0));
                break;
            case LimbStyle.Paw:
                Leg(k, p.Main, p.Main);
                k.Ball(ft, V(0, -0.02f, 0.04f), V(0.15f, 0.09f, 0.2f), p.Main);
                k.Ball(ft, V(0, -0.03f, 0.13f), V(0.08f, 0.04f, 0.03f), Blush);
                break;
            case LimbStyle.Wing:
                k.Ball(th, V(0, -0.07f, 0), V(0.16f, 0.2f, 0.16f), p.Main);
                k.Cyl(sn, V(0, -0.08f, 0), V(0.035f, 0.17f, 0.035f), p.Accent);
                // Yaw angles of -25, 0 and 25 spread the front toes; the box after the loop is the
                // toe behind.
                for (var i = 0; i < 3; i++) k.Box(ft, V((i - 1) * 0.04f, -0.03f, 0.06f), V(0.025f, 0.02f, 0.12f), p.Accent, V(0, (i - 1) * 25, 0));
                k.Box(ft, V(0, -0.03f, -0.03f), V(0.025f, 0.02f, 0.07f), p.Accent);
                break;
            case LimbStyle.Branch:
                // Mandragora gets a darker main colour; every other type gets its second colour.
                var bark = type == PlayerCharType.Mandragora ? p.Main * 0.85f : type == PlayerCharType.Pumpkin ? p.Second : p.Second;
                k.Cyl(th, V(0, -0.09f, 0), V(0.1f, 0.2f, 0.1f), bark);
                k.Cyl(sn, V(0, -0.08f, 0), V(0.09f, 0.17f, 0.09f), bark);
                // The middle root sits 0.04 further forward than its neighbours, which turn 35
                // degrees to either side.
                for (var i = 0; i < 3; i++) k.Cone(ft, V((i - 1) * 0.04f, -0.02f, 0.02f + (i == 1 ? 0.04f : 0)), V(0.05f, 0.1f, 0.05f), bark * 0.85f, V(120, (i - 1) * 35, 0));
                break;
            case LimbStyle.Bandage:
                Leg(k, p.Main, p.Main);
                for (var i = 0; i < 3; i++) k.Cyl(i < 2 ? th : sn, V(0, -0.05f - (i % 2) * 0.09f, 0), V(0.135f, 0.025f, 0.135f), p.Second, V(0, 0, -10));
                k.Box(ft, V(0, -0.02f, 0.03f), V(0.13f, 0.07f, 0.18f), p.Main);
                break;
            case LimbStyle.Thin:
                k.Cyl(th, V(0, -0.09f, 0), V(0.06f, 0.2f, 0.06f), p.Main);
                k.Ball(sn, V(0, 0, 0), 0.08f, p.Accent);
                k.Cyl(sn, V(0, -0.08f, 0), V(0.05f, 0.17f, 0.05f), p.Main);
                k.Cone(ft, V(0, -0.0f, 0.02f), V(0.06f, 0.12f, 0.06f), p.Main, V(160, 0, 0));
                k.Cyl(th, V(0, -0.12f, 0), V(0.065f, 0.03f, 0.065f), p.Second);
                break;
            case LimbStyle.Tentacle:
                for (var i = 0; i < 4; i++)
                    k.Ball(i < 2 ? th : sn, V(0, -0.03f - (i % 2) * 0.09f, 0.01f * i), 0.14f - i * 0.015f, i % 2 == 0 ? p.Main : p.Main * 0.9f);
                k.Ball(ft, V(0, -0.0f, 0.05f), V(0.1f, 0.06f, 0.16f), p.Main * 0.9f);
                k.Ball(ft, V(0, -0.02f, 0.12f), 0.05f, p.Second);
                break;
            case LimbStyle.Flame:
                k.Capsule(th, V(0, -0.09f, 0), V(0.14f, 0.2f, 0.14f), p.Main);
                // Turned upside down, the cone is broad at the knee and narrows towards the foot.
                k.Cone(sn, V(0, -0.07f, 0), V(0.14f, 0.2f, 0.14f), p.Second, V(180, 0, 0));
                k.Cone(sn, V(0.02f, -0.1f, 0.03f), V(0.07f, 0.14f, 0.07f), p.Accent, V(180, 0, 0));
                k.Ball(ft, V(0, -0.0f, 0.03f), V(0.12f, 0.06f, 0.16f), p.Accent);
                break;
            case LimbStyle.Cube:
                k.Box(th, V(0, -0.09f, 0), V(0.12f, 0.18f, 0.12f), p.Main, V(0, 45, 0));
                k.Box(sn, V(0, -0.08f, 0), V(0.1f, 0.16f, 0.1f), p.Second, V(0, 45, 0));
                // Unlike the thigh and shin, the foot is not turned, so its long side faces
                // forward.
                k.Box(ft, V(0, -0.02f, 0.03f), V(0.14f, 0.07f, 0.2f), p.Accent);
                break;
            case LimbStyle.Bubble:
                k.Ball(th, V(0, -0.06f, 0), 0.15f, p.Main);
                k.Ball(sn, V(0, -0.02f, 0), 0.12f, p.Second);
                k.Ball(sn, V(0, -0.12f, 0), 0.11f, p.Main);
                k.Ball(ft, V(0, -0.0f, 0.04f), V(0.14f, 0.1f, 0.18f), p.Second);
                break;
            case LimbStyle.Spiky:
                Leg(k, p.Main, p.Main);
                // Spikes alternate between sideways and forward as on the arm, at y -0.05 and
                // -0.11 on the thigh and again on the shin.
                for (var i = 0; i < 4; i++)
                    k.Cone(i < 2 ? th : sn, V(i % 2 == 0 ? -0.07f : 0, -0.05f - (i % 2) * 0.06f, i % 2 == 0 ? 0 : 0.07f), V(0.015f, 0.05f, 0.015f), White, i % 2 == 0 ? V(0, 0, 90) : V(90, 0, 0));
                // This colour is fixed, so the foot looks the same whatever palette the wearer
                // has.
                k.Box(ft, V(0, -0.02f, 0.03f), V(0.14f, 0.07f, 0.18f), Color.FromHex("#D9703A"));
                break;
            case LimbStyle.Striped:
                Leg(k, p.Main, p.Main);
                k.Cyl(th, V(0, -0.11f, 0), V(0.135f, 0.04f, 0.135f), p.Second);
                k.Cyl(sn, V(0, -0.07f, 0), V(0.115f, 0.04f, 0.115f), p.Second);
                k.Ball(ft, V(0, -0.02f, 0.04f), V(0.13f, 0.07f, 0.17f), p.Second);
                break;
            case LimbStyle.Hoof:
                Leg(k, p.Main, p.Main);
                k.Cyl(ft, V(0, -0.01f, 0.02f), V(0.11f, 0.08f, 0.12f), p.Accent);
                // The hoof's front edge is at z 0.02 + 0.06 = 0.08, so this thin dark strip,
                // centred there, shows as a cleft.
                k.Box(ft, V(0, -0.01f, 0.08f), V(0.015f, 0.08f, 0.02f), p.Main * 0.6f);
                break;
            case LimbStyle.Stubby:
                k.Capsule(th, V(0, -0.09f, 0), V(0.16f, 0.2f, 0.16f), p.Second);
                k.Capsule(sn, V(0, -0.07f, 0), V(0.15f, 0.15f, 0.15f), p.Second);
                k.Ball(ft, V(0, -0.015f, 0.03f), V(0.17f, 0.08f, 0.2f), p.Main);
                break;
            default:
                Leg(k, p.Main, p.Main);
                k.Box(ft, V(0, -0.02f, 0.03f), V(0.13f, 0.07f, 0.2f), p.Second);
                k.Box(ft, V(0, -0.045f, 0.03f), V(0.135f, 0.02f, 0.205f), p.Accent);
                break;
        }
        return k.Mesh;
    }

    /// <summary>The shared arm: shoulder ball, upper arm, forearm and a round hand.</summary>
    private static void Plain(PartModelKit k, Color upper, Color fore, Color hand)
    {
        // A ball centred on the joint looks the same however the arm turns, which keeps the
        // shoulder closed.
        k.Ball(PartType.LArm, V(0, 0, 0), 0.12f, upper);
        k.Capsule(PartType.LArm, V(0, -0.085f, 0), V(0.1f, 0.19f, 0.1f), upper);
        k.Capsule(PartType.LForeArm, V(0, -0.07f, 0), V(0.09f, 0.16f, 0.09f), fore);
        // Callers that draw their own hand add it over this ball, so their shapes need to cover it
        // or blend with it.
        k.Ball(PartType.LHand, V(0, -0.035f, 0), 0.11f, hand);
    }

    /// <summary>The shared leg: thigh and shin; the foot is each style's own.</summary>
    private static void Leg(PartModelKit k, Color thigh, Color shin)
    {
        // The thigh reaches 0.01 above its joint and the shin 0.005 above the knee, a small
        // overlap that hides the seams. Callers must add the foot themselves.
        k.Capsule(PartType.LUpLeg, V(0, -0.09f, 0), V(0.13f, 0.2f, 0.13f), thigh);
        k.Capsule(PartType.LLeg, V(0, -0.08f, 0), V(0.11f, 0.17f, 0.11f), shin);
    }
}
