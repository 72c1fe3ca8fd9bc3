/*
 * Assembles a monster's head as one PartMesh from simple solids placed by hand-tuned numbers.
 * Build fetches the palette for the type, opens a fresh PartModelKit, lets one switch case add its
 * pieces, and returns the kit's mesh. The Human helper fills the same kit for the Default type,
 * while FaceParts supplies the shared face helpers and fixed colours. Nothing is kept between
 * calls, so a case can be edited without touching another. In every case the face looks towards
 * positive z and y runs upwards, so a piece meant to be seen must reach further forward than what
 * lies behind it.
 */
using System.Numerics;
using ChimeraRun.Engine;
using static ChimeraRun.Game.Player.Models.FaceParts;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Player.Models;

/// <summary>
/// The head of every monster: each one is built to be known from its outline alone
/// (ears, horns, beaks, caps, stalks, flames) and from its palette.
/// </summary>
internal static class MonsterHeads
{
    /// <summary>
    /// Tags each piece as part of the head. Every kit and face helper call here passes it, so a new
    /// piece needs it too.
    /// </summary>
    private const PartType H = PartType.Head;

    /// <summary>
    /// Keeps the placement tables short. The same shorthand serves for positions, sizes and
    /// rotations, so only the argument's place in the call tells which is meant. Rotations are
    /// written in degrees, unlike the radians that MathF takes.
    /// </summary>
    private static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>
    /// Gives all three axes the same value, so V(0.06f) is (0.06, 0.06, 0.06). The Pair calls use
    /// it for round pieces, where Ball is given a bare number.
    /// </summary>
    private static Vector3 V(float size) => new(size);

    /// <summary>
    /// Each case only adds pieces to the kit and must end in break, so that control reaches the
    /// single return of the mesh. The girl flag changes the shape for the Default type alone; for
    /// the others it alters nothing but the kit's name.
    /// </summary>
    public static PartMesh Build(PlayerCharType type, bool girl)
    {
        // The lookup runs before the switch, so a type needs a palette even if it ends up in the
        // fallback case.
        var p = MonsterPalettes.For(type);
        // The name joins the type's text, "Head" and an optional suffix: Cat gives "CatHead", or
        // "CatHeadGirl" when girl is true. The two names differ even though the Cat pieces are the
        // same.
        var k = new PartModelKit(type + "Head" + (girl ? "Girl" : ""));
        switch (type)
        {
            case PlayerCharType.Default: Human(k, p, girl); break;
            case PlayerCharType.Huga:
                k.Ball(H, V(0, 0.15f, 0), V(0.46f, 0.36f, 0.38f), p.Main);
                k.Box(H, V(0, 0.05f, 0.1f), V(0.4f, 0.12f, 0.24f), p.Second);
                Eyes(k, H, 0.09f, 0.21f, 0.16f, 0.08f, p.Eye);
                // The brow would vanish against the head in the same colour, so it takes the main
                // colour scaled to 0.7.
                k.Box(H, V(0, 0.26f, 0.17f), V(0.3f, 0.04f, 0.05f), p.Main * 0.7f, V(0, 0, 0));
                k.Pair(H, ShapeKind.Cone, V(0.1f, 0.1f, 0.21f), V(0.05f, 0.11f, 0.05f), p.Accent);
                k.Pair(H, ShapeKind.Cone, V(0.17f, 0.33f, 0), V(0.08f, 0.14f, 0.08f), p.Accent, V(0, 0, -30));
                break;
            case PlayerCharType.Shouter:
                k.Ball(H, V(0, 0.17f, 0), V(0.42f, 0.42f, 0.36f), p.Main);
                // The open mouth is built from depth: taking sizes as full extents, this dark ball
                // reaches z 0.20 while the head stops at 0.18. Pulling it back by more than 0.02
                // would bury it.
                k.Ball(H, V(0, 0.11f, 0.13f), V(0.26f, 0.22f, 0.14f), Dark);
                k.Ball(H, V(0, 0.07f, 0.16f), V(0.14f, 0.08f, 0.08f), p.Second);
                k.Box(H, V(0, 0.21f, 0.17f), V(0.2f, 0.03f, 0.04f), p.Accent);
                k.Box(H, V(0, 0.01f, 0.17f), V(0.16f, 0.03f, 0.04f), p.Accent);
                Eyes(k, H, 0.08f, 0.3f, 0.14f, 0.07f, p.Eye);
                k.Pair(H, ShapeKind.Cone, V(0.14f, 0.38f, 0), V(0.06f, 0.12f, 0.06f), p.Main, V(0, 0, -20));
                break;
            case PlayerCharType.Reptiloid:
                k.Ball(H, V(0, 0.16f, -0.02f), V(0.34f, 0.32f, 0.34f), p.Main);
                k.Capsule(H, V(0, 0.11f, 0.15f), V(0.22f, 0.14f, 0.26f), p.Main, V(90, 0, 0));
                k.Box(H, V(0, 0.06f, 0.2f), V(0.18f, 0.03f, 0.14f), p.Second);
                Eyes(k, H, 0.11f, 0.24f, 0.1f, 0.09f, p.Eye);
                // The crest runs from the crown down the back of the head, leaning further back at
                // each step. The first cone sits at y 0.33, z -0.04 with a tilt of -30; the last,
                // with i = 3, at y 0.18, z -0.22 with a tilt of -75.
                for (var i = 0; i < 4; i++)
                    k.Cone(H, V(0, 0.33f - i * 0.05f, -0.04f - i * 0.06f), V(0.04f, 0.09f, 0.06f), p.Accent, V(-30 - i * 15, 0, 0));
                break;
            case PlayerCharType.Cat:
                k.Ball(H, V(0, 0.16f, 0), V(0.42f, 0.36f, 0.36f), p.Main);
                k.Pair(H, ShapeKind.Cone, V(0.12f, 0.34f, 0), V(0.13f, 0.16f, 0.06f), p.Main, V(0, 0, -18));
                // The inner ear repeats the outer ear's tilt of -18, so both must change together.
                // It is smaller and set 0.02 further forward, which leaves a rim of the main
                // colour around it.
                k.Pair(H, ShapeKind.Cone, V(0.12f, 0.33f, 0.02f), V(0.07f, 0.1f, 0.03f), Blush, V(0, 0, -18));
                k.Ball(H, V(0, 0.1f, 0.15f), V(0.16f, 0.1f, 0.08f), p.Second);
                k.Ball(H, V(0, 0.13f, 0.19f), V(0.04f, 0.03f, 0.03f), Blush);
                Eyes(k, H, 0.09f, 0.2f, 0.15f, 0.08f, p.Eye);
                // The step of 2 skips zero, so the loop runs just twice. With i = -1 the whiskers
                // sit at y 0.095 and tilt by -8; with i = 1 they sit at y 0.125 and tilt by 8,
                // which fans them apart.
                for (var i = -1; i <= 1; i += 2)
                    k.Pair(H, ShapeKind.Box, V(0.14f, 0.11f + i * 0.015f, 0.15f), V(0.12f, 0.008f, 0.008f), White, V(0, 0, i * 8));
                k.Box(H, V(0, 0.3f, 0.1f), V(0.04f, 0.06f, 0.04f), p.Accent);
                break;
            case PlayerCharType.Grinch:
                k.Ball(H, V(0, 0.15f, 0), V(0.36f, 0.4f, 0.34f), p.Main);
                // The index itself serves as the angle in radians, so the tufts stand about 57
                // degrees apart and leave a wider gap of about 74 degrees between the last and the
                // first. Turning by 180 about x points the cones down, and the z tilt runs from
                // -50 to 50.
                for (var i = 0; i < 6; i++)
                    k.Cone(H, V(MathF.Cos(i) * 0.14f, 0.02f, MathF.Sin(i) * 0.1f), V(0.06f, 0.1f, 0.06f), p.Main * 0.85f, V(180, 0, i * 20 - 50));
                Eyes(k, H, 0.08f, 0.2f, 0.14f, 0.08f, p.Eye);
                k.Box(H, V(0, 0.08f, 0.17f), V(0.22f, 0.025f, 0.03f), Dark, V(0, 0, -6));
                k.Cone(H, V(0.02f, 0.42f, -0.02f), V(0.3f, 0.28f, 0.3f), p.Second, V(0, 0, -20));
                // The band lies where the leaning hat meets the head and covers the join; moving
                // the hat means moving this and the bobble below with it.
                k.Cyl(H, V(0, 0.31f, 0), V(0.36f, 0.05f, 0.34f), p.Accent);
                k.Ball(H, V(0.1f, 0.55f, -0.02f), 0.08f, p.Accent);
                break;
            case PlayerCharType.Puffhead:
                k.Ball(H, V(0, 0.2f, 0), V(0.44f, 0.4f, 0.4f), p.Main);
                for (var i = 0; i < 7; i++)
                {
                    // Seven equal steps of about 51 degrees close the full circle.
                    var a = i * MathF.PI * 2 / 7;
                    // Doubling the angle makes the ring rise and fall twice per turn, between
                    // about y 0.22 and 0.30. Colours alternate by index, but as seven is odd, the
                    // last puff (6) and the first (0) are neighbours and both take the main
                    // colour.
                    k.Ball(H, V(MathF.Cos(a) * 0.2f, 0.26f + MathF.Sin(a * 2) * 0.04f, MathF.Sin(a) * 0.18f - 0.02f), 0.2f, i % 2 == 0 ? p.Main : p.Second);
                }
                k.Ball(H, V(0, 0.4f, 0), 0.22f, p.Second);
                Eyes(k, H, 0.08f, 0.17f, 0.17f, 0.09f, p.Eye);
                Cheeks(k, H, 0.14f, 0.1f, 0.16f);
                k.Ball(H, V(0, 0.09f, 0.19f), V(0.06f, 0.04f, 0.03f), Dark);
                break;
            case PlayerCharType.Creature:
                k.Ball(H, V(0, 0.15f, 0), V(0.38f, 0.34f, 0.36f), p.Main);
                k.Box(H, V(0, 0.35f, -0.04f), V(0.03f, 0.16f, 0.3f), p.Accent, V(15, 0, 0));
                k.Pair(H, ShapeKind.Box, V(0.21f, 0.17f, -0.02f), V(0.03f, 0.18f, 0.16f), p.Accent, V(0, 0, -25));
                k.Ball(H, V(0, 0.06f, 0.12f), V(0.26f, 0.1f, 0.12f), p.Second);
                Eyes(k, H, 0.1f, 0.22f, 0.15f, 0.1f, p.Eye);
                k.Box(H, V(0, 0.07f, 0.18f), V(0.2f, 0.02f, 0.02f), Dark);
                break;
            case PlayerCharType.Doll:
                k.Ball(H, V(0, 0.16f, 0), V(0.38f, 0.38f, 0.34f), p.Main);
                k.Ball(H, V(0, 0.26f, -0.03f), V(0.42f, 0.26f, 0.38f), p.Accent);
                k.Pair(H, ShapeKind.Capsule, V(0.2f, 0.08f, -0.02f), V(0.08f, 0.26f, 0.08f), p.Accent, V(0, 0, 10));
                k.Pair(H, ShapeKind.Sphere, V(0.12f, 0.37f, 0), V(0.1f, 0.08f, 0.06f), p.Second);
                // A cylinder stands upright by default, so the turn of 90 about x brings its round
                // face to the front like a button. Its front lies at z 0.17, which is why the
                // white glint is centred a little beyond, at 0.175.
                k.Pair(H, ShapeKind.Cylinder, V(0.075f, 0.18f, 0.16f), V(0.08f, 0.02f, 0.08f), Dark, V(90, 0, 0));
                k.Pair(H, ShapeKind.Sphere, V(0.06f, 0.185f, 0.175f), V(0.015f), White);
                Cheeks(k, H, 0.12f, 0.1f, 0.15f);
                k.Box(H, V(0, 0.07f, 0.17f), V(0.06f, 0.04f, 0.02f), p.Second);
                break;
            case PlayerCharType.Owl:
                k.Ball(H, V(0, 0.16f, 0), V(0.42f, 0.38f, 0.36f), p.Main);
                k.Ball(H, V(0, 0.15f, 0.06f), V(0.34f, 0.28f, 0.28f), p.Second);
                Eyes(k, H, 0.085f, 0.19f, 0.14f, 0.14f, p.Eye);
                k.Cone(H, V(0, 0.1f, 0.2f), V(0.06f, 0.1f, 0.06f), p.Accent, V(160, 0, 0));
                k.Pair(H, ShapeKind.Cone, V(0.15f, 0.35f, 0), V(0.07f, 0.16f, 0.05f), p.Main, V(0, 0, -25));
                break;
            case PlayerCharType.Booker:
                k.Box(H, V(0, 0.17f, 0), V(0.38f, 0.42f, 0.3f), p.Main);
                // The pages are 0.32 deep against the cover's 0.30, so they show at the front, and
                // 0.39 high against 0.42, so the cover stands out by 0.015 above and below. The
                // shift of 0.02 in x keeps them off the spine side.
                k.Box(H, V(0.02f, 0.17f, 0), V(0.35f, 0.39f, 0.32f), p.Second);
                k.Box(H, V(-0.19f, 0.17f, 0), V(0.04f, 0.44f, 0.32f), p.Main);
                k.Pair(H, ShapeKind.Cylinder, V(0.08f, 0.22f, 0.17f), V(0.12f, 0.02f, 0.12f), p.Accent, V(90, 0, 0));
                k.Box(H, V(0, 0.22f, 0.17f), V(0.05f, 0.015f, 0.02f), p.Accent);
                Eyes(k, H, 0.08f, 0.22f, 0.16f, 0.07f, p.Eye);
                Smile(k, H, 0.1f, 0.165f, 0.1f);
                // The bands sit at y 0.05, 0.17 and 0.29. They are 0.01 deeper than the spine and
                // reach further out in x, so they read as raised ridges.
                for (var i = 0; i < 3; i++) k.Box(H, V(-0.2f, 0.05f + i * 0.12f, 0), V(0.05f, 0.02f, 0.33f), p.Accent);
                break;
            case PlayerCharType.Deer:
                k.Ball(H, V(0, 0.16f, 0), V(0.34f, 0.34f, 0.34f), p.Main);
                k.Capsule(H, V(0, 0.09f, 0.14f), V(0.16f, 0.12f, 0.2f), p.Second, V(90, 0, 0));
                k.Ball(H, V(0, 0.11f, 0.25f), V(0.07f, 0.05f, 0.05f), Dark);
                Eyes(k, H, 0.1f, 0.21f, 0.13f, 0.08f, Dark);
                k.Pair(H, ShapeKind.Sphere, V(0.19f, 0.25f, -0.02f), V(0.12f, 0.06f, 0.04f), p.Main);
                // The sign mirrors each antler piece by changing both its x position and its z
                // tilt. For s = 1 the main beam is at x 0.1 with a tilt of -25, for s = -1 at x
                // -0.1 with 25; flipping only one of the two would make both antlers lean the same
                // way.
                foreach (var s in new[] { -1f, 1f })
                {
                    k.Cyl(H, V(0.1f * s, 0.39f, 0), V(0.035f, 0.22f, 0.035f), p.Accent, V(0, 0, -25 * s));
                    k.Cyl(H, V(0.2f * s, 0.5f, 0), V(0.03f, 0.14f, 0.03f), p.Accent, V(0, 0, -60 * s));
                    k.Cyl(H, V(0.1f * s, 0.53f, 0.02f), V(0.03f, 0.12f, 0.03f), p.Accent, V(0, 0, 15 * s));
                }
                break;
            case PlayerCharType.PineTree:
                // Three tiers rise in steps of 0.14 while they narrow from 0.48 to 0.38 to 0.26.
                // Each upper tier is also brighter, at 1.1 and 1.2 times the main colour, so the
                // layers stay distinct.
                k.Cone(H, V(0, 0.1f, 0), V(0.48f, 0.24f, 0.44f), p.Main);
                k.Cone(H, V(0, 0.24f, 0), V(0.38f, 0.22f, 0.34f), p.Main * 1.1f);
                k.Cone(H, V(0, 0.38f, 0), V(0.26f, 0.2f, 0.24f), p.Main * 1.2f);
                k.Ball(H, V(0, 0.5f, 0), 0.08f, p.Accent);
                Eyes(k, H, 0.07f, 0.12f, 0.16f, 0.07f, Dark);
                // A step of 1.3 radians per bauble, with 0.07 of height, winds them upwards in a
                // spiral. Five of them span 5.2 radians, so they stop short of a full turn, from y
                // 0.05 to 0.33.
                for (var i = 0; i < 5; i++)
                    k.Ball(H, V(MathF.Cos(i * 1.3f) * 0.16f, 0.05f + i * 0.07f, MathF.Sin(i * 1.3f) * 0.12f), 0.04f, i % 2 == 0 ? Color.FromHex("#F03A3A") : p.Accent);
                break;
            case PlayerCharType.Mandragora:
                k.Ball(H, V(0, 0.14f, 0), V(0.36f, 0.34f, 0.32f), p.Main);
                k.Cone(H, V(0, 0.0f, 0), V(0.16f, 0.14f, 0.16f), p.Main, V(180, 0, 0));
                // Subtracting 2 centres the five leaves on x = 0. The absolute value then peaks
                // the fan in the middle: the heights run 0.38, 0.43, 0.48, 0.43, 0.38.
                for (var i = 0; i < 5; i++)
                    k.Ball(H, V((i - 2) * 0.06f, 0.38f + (2 - Math.Abs(i - 2)) * 0.05f, 0), V(0.09f, 0.22f, 0.04f), p.Second, PieceMaterial.Own);
                k.Cyl(H, V(0, 0.31f, 0), V(0.03f, 0.06f, 0.03f), p.Second * 0.8f);
                Eyes(k, H, 0.08f, 0.17f, 0.14f, 0.06f, Dark);
                k.Ball(H, V(0, 0.07f, 0.15f), V(0.08f, 0.07f, 0.04f), Dark);
                k.Pair(H, ShapeKind.Box, V(0.12f, 0.26f, 0.14f), V(0.06f, 0.01f, 0.01f), p.Accent, V(0, 0, -20));
                break;
            case PlayerCharType.Headless:
                // This case starts from a collar instead of a skull and calls no face helper. The
                // flames rising out of it are all that stands in the head's place.
                k.Cyl(H, V(0, -0.02f, 0), V(0.3f, 0.08f, 0.28f), p.Main);
                k.Cone(H, V(0, 0.1f, 0), V(0.2f, 0.24f, 0.2f), p.Accent);
                k.Cone(H, V(0.05f, 0.14f, 0.02f), V(0.1f, 0.26f, 0.1f), p.Second);
                k.Cone(H, V(-0.05f, 0.12f, -0.02f), V(0.09f, 0.2f, 0.09f), p.Accent);
                k.Box(H, V(0, 0.04f, -0.12f), V(0.34f, 0.14f, 0.04f), p.Main * 0.8f, V(-20, 0, 0));
                break;
            case PlayerCharType.Chicken:
                k.Ball(H, V(0, 0.16f, 0), V(0.34f, 0.38f, 0.34f), p.Main);
                // The comb runs from front to back at z 0.06, -0.01 and -0.08, and only the middle
                // lobe is lifted, by 0.03.
                for (var i = 0; i < 3; i++) k.Ball(H, V(0, 0.36f + (i == 1 ? 0.03f : 0), 0.06f - i * 0.07f), V(0.05f, 0.12f, 0.08f), p.Accent);
                k.Cone(H, V(0, 0.15f, 0.2f), V(0.08f, 0.12f, 0.08f), p.Second, V(90, 0, 0));
                k.Ball(H, V(0, 0.07f, 0.17f), V(0.05f, 0.09f, 0.04f), p.Accent);
                Eyes(k, H, 0.1f, 0.22f, 0.12f, 0.07f, Dark);
                break;
            case PlayerCharType.Eyes:
                k.Ball(H, V(0, 0.15f, 0), V(0.4f, 0.36f, 0.36f), p.Main);
                Cyclops(k, H, 0, 0.18f, 0.17f, 0.16f, p.Eye);
                for (var i = 0; i < 6; i++)
                {
                    // Six equal steps of 60 degrees, turned by 0.3 radians so that no small eye
                    // lies exactly level with the ring's centre. The first lands near x 0.143, y
                    // 0.225.
                    var a = i * MathF.PI * 2 / 6 + 0.3f;
                    Cyclops(k, H, MathF.Cos(a) * 0.15f, 0.19f + MathF.Sin(a) * 0.12f, 0.12f, 0.07f, p.Eye);
                }
                k.Cyl(H, V(0, 0.37f, 0), V(0.02f, 0.1f, 0.02f), p.Accent);
                k.Ball(H, V(0, 0.44f, 0), 0.06f, p.Accent);
                break;
            case PlayerCharType.Mummy:
                k.Ball(H, V(0, 0.16f, 0), V(0.36f, 0.38f, 0.34f), p.Main);
                // The wrappings follow the round skull by narrowing away from the middle: the
                // widths are 0.31, 0.34, 0.37, 0.34, 0.31. The tilt runs from -12 to 12 degrees so
                // that they look wound rather than stacked.
                for (var i = 0; i < 5; i++)
                    k.Cyl(H, V(0, 0.04f + i * 0.06f, 0), V(0.37f - Math.Abs(i - 2) * 0.03f, 0.025f, 0.35f - Math.Abs(i - 2) * 0.03f), i % 2 == 0 ? p.Second : p.Main, V(0, 0, (i - 2) * 6));
                k.Box(H, V(0, 0.2f, 0.15f), V(0.26f, 0.07f, 0.05f), Dark);
                // The eyes reach z 0.20, ahead of the dark slit's front at 0.175; otherwise the
                // slit would swallow them.
                k.Pair(H, ShapeKind.Sphere, V(0.07f, 0.2f, 0.17f), V(0.06f), p.Eye);
                k.Cyl(H, V(0.16f, 0.02f, 0.1f), V(0.03f, 0.14f, 0.03f), p.Main, V(0, 0, -70));
                break;
            case PlayerCharType.Hive:
                k.Ball(H, V(0, 0.16f, 0), V(0.38f, 0.36f, 0.34f), p.Main);
                // Each stripe is slightly wider than the ball is at that height: here about 0.37
                // against 0.385, and at y 0.24 about 0.34 against 0.36. Resizing the head without
                // the stripes would sink them or leave them floating.
                k.Cyl(H, V(0, 0.12f, 0), V(0.385f, 0.05f, 0.35f), p.Second);
                k.Cyl(H, V(0, 0.24f, 0), V(0.36f, 0.05f, 0.33f), p.Second);
                Eyes(k, H, 0.1f, 0.18f, 0.12f, 0.12f, Dark);
                // As with any mirrored stalk, x and the z tilt change sign together, while the
                // forward tilt of 15 stays the same on both sides.
                foreach (var s in new[] { -1f, 1f })
                {
                    k.Cyl(H, V(0.06f * s, 0.38f, 0.04f), V(0.015f, 0.14f, 0.015f), p.Second, V(15, 0, -20 * s));
                    k.Ball(H, V(0.09f * s, 0.45f, 0.06f), 0.05f, p.Second);
                }
                break;
            case PlayerCharType.FireElemental:
                k.Ball(H, V(0, 0.14f, 0), V(0.36f, 0.32f, 0.32f), p.Main);
                k.Cone(H, V(0, 0.34f, 0), V(0.3f, 0.34f, 0.28f), p.Main);
                k.Cone(H, V(0.09f, 0.36f, 0.04f), V(0.12f, 0.3f, 0.12f), p.Second, V(0, 0, -15));
                k.Cone(H, V(-0.1f, 0.32f, -0.03f), V(0.12f, 0.26f, 0.12f), p.Accent, V(0, 0, 20));
                k.Cone(H, V(0, 0.42f, -0.05f), V(0.1f, 0.3f, 0.1f), p.Second);
                k.Pair(H, ShapeKind.Sphere, V(0.08f, 0.16f, 0.14f), V(0.08f, 0.1f, 0.06f), p.Second);
                // The white cores are smaller than the glow around them but reach z 0.185 against
                // 0.17, so they show in its middle.
                k.Pair(H, ShapeKind.Sphere, V(0.08f, 0.16f, 0.17f), V(0.04f, 0.06f, 0.03f), White);
                k.Box(H, V(0, 0.06f, 0.16f), V(0.12f, 0.04f, 0.03f), p.Second);
                break;
            case PlayerCharType.Crab:
                k.Ball(H, V(0, 0.1f, 0), V(0.36f, 0.22f, 0.3f), p.Main);
                foreach (var s in new[] { -1f, 1f })
                {
                    k.Cyl(H, V(0.08f * s, 0.26f, 0.04f), V(0.03f, 0.16f, 0.03f), p.Main, V(0, 0, -12 * s));
                    k.Ball(H, V(0.1f * s, 0.35f, 0.05f), 0.1f, White);
                    // The pupil sits 0.04 ahead of the white eyeball's centre and reaches z 0.115
                    // against 0.10, so it looks forward from the surface.
                    k.Ball(H, V(0.1f * s, 0.35f, 0.09f), 0.05f, Dark);
                }
                k.Box(H, V(0, 0.06f, 0.15f), V(0.14f, 0.02f, 0.02f), Dark);
                k.Pair(H, ShapeKind.Cone, V(0.2f, 0.14f, 0), V(0.05f, 0.1f, 0.05f), p.Accent, V(0, 0, -70));
                break;
            case PlayerCharType.Pumpkin:
                // Overlapping lobes make the ribs. From side to middle to side the depths are
                // 0.30, 0.33, 0.36, 0.33, 0.30, with the centre also moved forward by 0.02, and
                // the alternating shade keeps the grooves visible.
                for (var i = 0; i < 5; i++)
                    k.Ball(H, V((i - 2) * 0.07f, 0.16f, 0.01f * (2 - Math.Abs(i - 2))), V(0.2f, 0.34f, 0.36f - Math.Abs(i - 2) * 0.03f), i % 2 == 0 ? p.Main : p.Main * 0.9f);
                k.Cyl(H, V(0.01f, 0.35f, 0), V(0.05f, 0.09f, 0.05f), p.Second, V(0, 0, 12));
                k.Ball(H, V(0.06f, 0.36f, 0), V(0.1f, 0.03f, 0.06f), p.Second);
                k.Pair(H, ShapeKind.Cone, V(0.08f, 0.22f, 0.17f), V(0.08f, 0.07f, 0.03f), p.Eye);
                k.Cone(H, V(0, 0.15f, 0.18f), V(0.05f, 0.04f, 0.03f), p.Eye);
                k.Box(H, V(0, 0.08f, 0.17f), V(0.2f, 0.045f, 0.03f), p.Eye);
                // These blocks in the body colour lie in front of the glowing mouth and cover
                // parts of its upper edge, so the gaps read as teeth without cutting the box.
                k.Pair(H, ShapeKind.Box, V(0.05f, 0.1f, 0.18f), V(0.03f, 0.03f, 0.03f), p.Main);
                break;
            case PlayerCharType.Cypher:
                k.Ball(H, V(0, 0.15f, 0), V(0.34f, 0.34f, 0.32f), p.Second);
                k.Ball(H, V(0, 0.18f, -0.03f), V(0.42f, 0.42f, 0.4f), p.Main);
                k.Cone(H, V(0, 0.4f, -0.1f), V(0.16f, 0.12f, 0.16f), p.Main, V(-40, 0, 0));
                k.Box(H, V(0, 0.18f, 0.16f), V(0.26f, 0.07f, 0.06f), p.Accent);
                k.Box(H, V(0, 0.06f, 0.15f), V(0.2f, 0.08f, 0.04f), Dark);
                k.Pair(H, ShapeKind.Box, V(0.05f, 0.06f, 0.17f), V(0.02f, 0.05f, 0.01f), p.Accent);
                break;
            case PlayerCharType.Yeti:
                k.Ball(H, V(0, 0.16f, 0), V(0.44f, 0.4f, 0.38f), p.Main);
                k.Ball(H, V(0, 0.14f, 0.1f), V(0.28f, 0.24f, 0.2f), p.Second);
                Eyes(k, H, 0.06f, 0.2f, 0.19f, 0.07f, Dark);
                k.Box(H, V(0, 0.08f, 0.2f), V(0.14f, 0.04f, 0.02f), Dark);
                Fangs(k, H, 0.04f, 0.07f, 0.205f, 0.05f);
                k.Pair(H, ShapeKind.Cone, V(0.2f, 0.32f, 0), V(0.08f, 0.18f, 0.08f), p.Accent, V(0, 0, -45));
                // Subtracting 1.5 centres an even count: the tufts stand at x -0.105, -0.035,
                // 0.035 and 0.105.
                for (var i = 0; i < 4; i++) k.Cone(H, V((i - 1.5f) * 0.07f, 0.36f, 0.06f), V(0.07f, 0.08f, 0.06f), p.Main);
                break;
            case PlayerCharType.Jellyfish:
                k.Ball(H, V(0, 0.2f, 0), V(0.48f, 0.36f, 0.44f), p.Main);
                k.Cyl(H, V(0, 0.06f, 0), V(0.46f, 0.05f, 0.42f), p.Second);
                for (var i = 0; i < 8; i++)
                {
                    // Eight steps of 45 degrees close the circle. The radii 0.2 and 0.18 keep the
                    // beads 0.03 inside the rim's own half-widths of 0.23 and 0.21.
                    var a = i * MathF.PI / 4;
                    k.Ball(H, V(MathF.Cos(a) * 0.2f, 0.03f, MathF.Sin(a) * 0.18f), 0.08f, p.Second);
                }
                k.Ball(H, V(0, 0.3f, 0), V(0.26f, 0.16f, 0.24f), p.Accent);
                Eyes(k, H, 0.09f, 0.17f, 0.18f, 0.08f, Dark);
                Cheeks(k, H, 0.16f, 0.12f, 0.17f);
                break;
            case PlayerCharType.Spider:
                k.Ball(H, V(0, 0.14f, 0), V(0.36f, 0.3f, 0.36f), p.Main);
                // Each pair goes further out, further back and smaller, from x 0.04, z 0.15 and
                // size 0.06 to x 0.145, z 0.105 and size 0.045. The remainder of i by 2 staggers
                // the heights between 0.17 and 0.23.
                for (var i = 0; i < 4; i++)
                    k.Pair(H, ShapeKind.Sphere, V(0.04f + i * 0.035f, 0.17f + (i % 2) * 0.06f, 0.15f - i * 0.015f), V(0.06f - i * 0.005f), p.Eye);
                k.Pair(H, ShapeKind.Cone, V(0.05f, 0.02f, 0.15f), V(0.05f, 0.12f, 0.05f), p.Accent, V(160, 0, 15));
                k.Ball(H, V(0, 0.27f, -0.05f), V(0.14f, 0.05f, 0.1f), p.Second);
                break;
            case PlayerCharType.Cash:
                // The turn about x stands the coin on edge to face forward. The layers on it are
                // ordered by depth: coin front at z 0.06, inner disc 0.067, upright bar 0.08,
                // cross bars 0.085. Thickening one means moving those after it.
                k.Cyl(H, V(0, 0.18f, 0), V(0.4f, 0.12f, 0.4f), p.Accent, V(90, 0, 0));
                k.Cyl(H, V(0, 0.18f, 0.062f), V(0.32f, 0.01f, 0.32f), Color.FromHex("#F2B81F"), V(90, 0, 0));
                k.Box(H, V(0, 0.18f, 0.07f), V(0.04f, 0.22f, 0.02f), p.Main);
                k.Box(H, V(0, 0.24f, 0.075f), V(0.12f, 0.035f, 0.02f), p.Main);
                k.Box(H, V(0, 0.18f, 0.075f), V(0.12f, 0.035f, 0.02f), p.Main);
                k.Box(H, V(0, 0.12f, 0.075f), V(0.12f, 0.035f, 0.02f), p.Main);
                k.Pair(H, ShapeKind.Sphere, V(0.12f, 0.28f, 0.05f), V(0.07f), White);
                k.Pair(H, ShapeKind.Sphere, V(0.12f, 0.28f, 0.08f), V(0.035f), Dark);
                break;
            case PlayerCharType.Mushroom:
                k.Capsule(H, V(0, 0.1f, 0), V(0.22f, 0.22f, 0.22f), p.Second);
                k.Ball(H, V(0, 0.27f, 0), V(0.56f, 0.3f, 0.52f), p.Main);
                k.Cyl(H, V(0, 0.17f, 0), V(0.5f, 0.03f, 0.46f), p.Second * 0.9f);
                // The spots are placed by hand for an uneven look, and each lies near the surface
                // of the cap. They do not follow the cap if its centre or size changes.
                foreach (var (x, y, z) in new[] { (0f, 0.4f, 0.05f), (0.15f, 0.33f, 0.14f), (-0.16f, 0.34f, 0.1f), (0.2f, 0.3f, -0.1f), (-0.12f, 0.36f, -0.14f), (0.03f, 0.33f, 0.21f) })
                    k.Ball(H, V(x, y, z), V(0.08f, 0.04f, 0.08f), p.Accent);
                Eyes(k, H, 0.05f, 0.1f, 0.1f, 0.06f, Dark);
                Cheeks(k, H, 0.09f, 0.06f, 0.1f);
                break;
            case PlayerCharType.Geometric:
                // The turn of 45 degrees brings an edge of the cube to the front, at about z 0.24.
                // At the eyes' x of 0.06 the slanted side is near z 0.18, which is why they sit at
                // 0.2.
                k.Box(H, V(0, 0.17f, 0), V(0.34f, 0.34f, 0.34f), p.Main, V(0, 45, 0));
                k.Cone(H, V(0, 0.38f, 0), V(0.16f, 0.2f, 0.16f), p.Accent);
                k.Cone(H, V(0, 0.0f, 0), V(0.16f, 0.12f, 0.16f), p.Second, V(180, 0, 0));
                k.Box(H, V(0, 0.2f, 0.17f), V(0.2f, 0.06f, 0.04f), p.Second, V(0, 45, 0));
                k.Pair(H, ShapeKind.Box, V(0.06f, 0.2f, 0.2f), V(0.05f, 0.05f, 0.02f), p.Eye, V(0, 0, 45));
                break;
            case PlayerCharType.Mindflayer:
                k.Ball(H, V(0, 0.24f, -0.03f), V(0.44f, 0.46f, 0.44f), p.Main);
                k.Ball(H, V(0, 0.1f, 0.06f), V(0.28f, 0.2f, 0.24f), p.Second);
                Eyes(k, H, 0.08f, 0.17f, 0.16f, 0.08f, p.Eye);
                for (var i = 0; i < 4; i++)
                {
                    // The offset from the centre drives everything that follows: it sets the
                    // place, and times 100 the tilt. The outermost feeler at x -0.075 tilts by
                    // -7.5 degrees, and its tip at 1.3 times x lands at -0.0975, so the row
                    // spreads towards the bottom.
                    var x = (i - 1.5f) * 0.05f;
                    k.Capsule(H, V(x, -0.02f, 0.14f), V(0.04f, 0.18f, 0.04f), p.Second, V(15, 0, x * 100));
                    k.Ball(H, V(x * 1.3f, -0.11f, 0.16f), 0.04f, p.Accent);
                }
                k.Pair(H, ShapeKind.Sphere, V(0.1f, 0.36f, 0.08f), V(0.06f, 0.04f, 0.03f), p.Second);
                break;
            case PlayerCharType.Cactus:
                k.Capsule(H, V(0, 0.2f, 0), V(0.3f, 0.44f, 0.3f), p.Main);
                // 1.57 is close to a quarter turn in radians, so the ribs stand at the front, the
                // back and both sides.
                for (var i = 0; i < 4; i++) k.Box(H, V(MathF.Cos(i * 1.57f) * 0.15f, 0.2f, MathF.Sin(i * 1.57f) * 0.15f), V(0.02f, 0.36f, 0.02f), p.Second);
                for (var i = 0; i < 10; i++)
                {
                    // The step of about 109 degrees scatters the spines. Heights repeat after
                    // five, but spines i and i + 5 are about 184 degrees apart, so two at the same
                    // height stand on nearly opposite sides.
                    var a = i * 1.9f;
                    // The rotation is built from the same angle as the position, so each spine
                    // leans outwards. With a = 0 it sits at x 0.15 and tilts by -80 about z, away
                    // from the body.
                    k.Cone(H, V(MathF.Cos(a) * 0.15f, 0.08f + (i % 5) * 0.06f, MathF.Sin(a) * 0.15f), V(0.015f, 0.06f, 0.015f), White, V(MathF.Sin(a) * 80, 0, -MathF.Cos(a) * 80));
                }
                // 1.26 radians is close to a fifth of a turn, so the petals close a ring around
                // the yellow centre added next.
                for (var i = 0; i < 5; i++) k.Ball(H, V(MathF.Cos(i * 1.26f) * 0.05f, 0.44f, MathF.Sin(i * 1.26f) * 0.05f), 0.07f, p.Accent);
                k.Ball(H, V(0, 0.45f, 0), 0.04f, Color.FromHex("#FFE14D"));
                Eyes(k, H, 0.06f, 0.22f, 0.14f, 0.06f, Dark);
                Smile(k, H, 0.14f, 0.15f, 0.07f);
                break;
            case PlayerCharType.Caterpillar:
                k.Ball(H, V(0, 0.16f, 0), V(0.38f, 0.36f, 0.36f), p.Main);
                k.Ball(H, V(0, 0.1f, 0.12f), V(0.22f, 0.14f, 0.14f), p.Second);
                Eyes(k, H, 0.08f, 0.21f, 0.15f, 0.09f, Dark);
                foreach (var s in new[] { -1f, 1f })
                {
                    k.Cyl(H, V(0.06f * s, 0.38f, 0.02f), V(0.02f, 0.16f, 0.02f), p.Accent, V(20, 0, -25 * s));
                    k.Ball(H, V(0.1f * s, 0.46f, 0.05f), 0.06f, p.Second);
                }
                Smile(k, H, 0.09f, 0.185f, 0.08f);
                break;
            case PlayerCharType.Bubbles:
                k.Ball(H, V(0, 0.17f, 0), 0.38f, p.Main);
                k.Ball(H, V(0.16f, 0.32f, 0.02f), 0.16f, p.Second);
                k.Ball(H, V(-0.15f, 0.34f, -0.04f), 0.13f, p.Main);
                k.Ball(H, V(0.02f, 0.4f, -0.08f), 0.1f, p.Second);
                k.Ball(H, V(-0.09f, 0.26f, 0.15f), V(0.08f, 0.05f, 0.03f), White);
                Eyes(k, H, 0.07f, 0.17f, 0.16f, 0.08f, p.Eye);
                Smile(k, H, 0.08f, 0.18f, 0.08f);
                break;
            case PlayerCharType.Chebur:
                k.Ball(H, V(0, 0.16f, 0), V(0.38f, 0.36f, 0.34f), p.Main);
                k.Pair(H, ShapeKind.Cylinder, V(0.27f, 0.22f, 0), V(0.3f, 0.05f, 0.3f), p.Main, V(90, 0, 10));
                // The inner ear shares the outer disc's centre in x and y and its rotation, so
                // they must move together. It is narrower, 0.22 against 0.3, and set further
                // forward, which leaves a rim.
                k.Pair(H, ShapeKind.Cylinder, V(0.27f, 0.22f, 0.02f), V(0.22f, 0.04f, 0.22f), p.Second, V(90, 0, 10));
                k.Ball(H, V(0, 0.1f, 0.12f), V(0.22f, 0.14f, 0.14f), p.Second);
                k.Ball(H, V(0, 0.13f, 0.19f), V(0.06f, 0.04f, 0.04f), Dark);
                Eyes(k, H, 0.075f, 0.21f, 0.14f, 0.11f, Dark);
                Smile(k, H, 0.07f, 0.185f, 0.06f);
                break;
            // A type without a case of its own still gets a plain head with two simple eyes rather
            // than an empty mesh.
            default:
                k.Ball(H, V(0, 0.16f, 0), V(0.36f, 0.36f, 0.34f), p.Main);
                k.Pair(H, ShapeKind.Sphere, V(0.08f, 0.19f, 0.15f), V(0.07f), p.Eye);
                break;
        }
        return k.Mesh;
    }

    /// <summary>
    /// Skin and hair pieces are given white and marked with the Skin or Hair material; the palette
    /// supplies only the eyes and the accent. A new skin or hair piece needs the same mark, or it
    /// is just a white piece.
    /// </summary>
    private static void Human(PartModelKit k, MonsterPalette p, bool girl)
    {
        var skin = Color.White;
        var hair = Color.White;
        k.Ball(H, V(0, 0.16f, 0), V(0.36f, 0.36f, 0.34f), skin, PieceMaterial.Skin);
        // The material comes after the rotation in this call, so default fills the rotation's
        // place for an ear that needs no tilt.
        k.Pair(H, ShapeKind.Sphere, V(0.18f, 0.15f, 0), V(0.06f, 0.09f, 0.05f), skin, default, PieceMaterial.Skin);
        // The hair is wider than the skull, 0.39 against 0.36, but raised by 0.09 and set back by
        // 0.03. It therefore covers the top and back while the face stays bare.
        k.Ball(H, V(0, 0.25f, -0.03f), V(0.39f, 0.26f, 0.37f), hair, PieceMaterial.Hair);
        k.Box(H, V(0.04f, 0.3f, 0.13f), V(0.26f, 0.08f, 0.1f), hair, V(-10, 0, -10), PieceMaterial.Hair);
        Eyes(k, H, 0.075f, 0.17f, 0.15f, 0.08f, p.Eye);
        Smile(k, H, 0.07f, 0.165f, 0.08f);
        Cheeks(k, H, 0.12f, 0.1f, 0.14f);
        // The single tuft belongs to this variant alone, and the early return keeps it from
        // getting the pieces below. Anything both variants share must be added above this test.
        if (!girl)
        {
            k.Cone(H, V(-0.06f, 0.38f, 0.02f), V(0.08f, 0.1f, 0.08f), hair, V(0, 0, 25), PieceMaterial.Hair);
            return;
        }
        // The tied-back hair starts behind the skull: this ball is the knot at z -0.2, and the
        // capsule after it hangs lower and further back. The bow's three pieces share y 0.37 and z
        // -0.16, so they move as one.
        k.Ball(H, V(0, 0.28f, -0.2f), V(0.14f, 0.14f, 0.14f), hair, PieceMaterial.Hair);
        k.Capsule(H, V(0, 0.12f, -0.25f), V(0.11f, 0.24f, 0.11f), hair, V(-15, 0, 0), PieceMaterial.Hair);
        k.Pair(H, ShapeKind.Capsule, V(0.17f, 0.12f, 0.02f), V(0.08f, 0.22f, 0.1f), hair, default, PieceMaterial.Hair);
        k.Pair(H, ShapeKind.Sphere, V(0.06f, 0.37f, -0.16f), V(0.1f, 0.07f, 0.05f), p.Accent);
        k.Ball(H, V(0, 0.37f, -0.16f), 0.05f, p.Accent);
    }
}
