/*
 * Defines the enemies and bystanders of the track as templates whose lambdas assemble an object
 * from a figure style. The lambdas share one pattern: EnemyFigure.Body gives the object its
 * behaviour and returns the body, the behaviour is fetched back with GetComponent, then props,
 * clips and, except for civilians, a collider are added. The gunner, sitter and civilians are
 * static fields, while Packs makes new runner and finish templates on each call and groups them by
 * family with one shared boss template.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Enemies;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// The enemy templates of every family. Each stands on its placer with its body under
/// "MoveRoot", already turned to face the oncoming character.
/// </summary>
internal static class EnemyLooks
{
    private static readonly FigureStyle Toxic = new("Toxic", Hex("C6D63A"), Hex("F2C49B"), Hex("4E5B1E"), FigureHead.GasMask, Tank: true);
    private static readonly FigureStyle Alien = new("Alien", Hex("B8C4D6"), Hex("7FE36A"), Hex("5E3FA8"), FigureHead.Alien);
    private static readonly FigureStyle Impostor = new("Impostor", Hex("C9A86A"), Hex("F0C39A"), Hex("4A3426"), FigureHead.Disguise);
    private static readonly FigureStyle TrackSuit = new("TrackSuit", Hex("2F6BD8"), Hex("F2C49B"), Color.White, FigureHead.Human, Stripes: true);
    private static readonly FigureStyle RedSuit = new("RedSuit", Hex("D8322F"), Hex("E9B48A"), Hex("1E1E26"), FigureHead.Human, Stripes: true);
    private static readonly FigureStyle Gunner = new("Gunner", Hex("5C7A3A"), Hex("E9B48A"), Hex("33402A"), FigureHead.Human);

    /// <summary>
    /// FinishPoints turns each of these into its own template, so the default family has three
    /// different figures at the finish. Adding a style here adds a template without further
    /// changes.
    /// </summary>
    private static readonly FigureStyle[] Professors =
    [
        new("ProfessorGrey", Color.White, Hex("F2C49B"), Hex("9EA3AD"), FigureHead.Professor),
        new("ProfessorRed", Hex("F4F4F0"), Hex("E0A77E"), Hex("D9653B"), FigureHead.Professor),
        new("ProfessorDark", Hex("F0F4F8"), Hex("A8714F"), Hex("2E2A28"), FigureHead.Professor),
    ];

    private static readonly FigureStyle LabStaff = new("LabStaff", Hex("F4F6F8"), Hex("F0C39A"), Hex("3F7DD8"), FigureHead.Human);
    private static readonly FigureStyle FanRed = new("FanRed", Hex("F2434B"), Hex("E9B48A"), Hex("FFC928"), FigureHead.Human, Stripes: true);
    private static readonly FigureStyle FanGreen = new("FanGreen", Hex("3BE36B"), Hex("A8714F"), Color.White, FigureHead.Human);

    public static readonly Template EnemyGunner = new("EnemyGunner", BuildGunner);

    /// <summary>Lab staff on a stool at a desk, facing the oncoming monster over a screen.</summary>
    public static readonly Template EnemySitter = new("EnemySitter", go =>
    {
        // The GetComponent call below relies on Body having put the behaviour on the placer; the
        // null-forgiving mark only silences the compiler, so a missing component would throw at
        // the first sitClip access.
        var body = EnemyFigure.Body<ObstacleEnemySitter>(go, ObstacleType.None, LabStaff);
        var sitter = go.GetComponent<ObstacleEnemySitter>()!;
        sitter.sitClip.Add(ChimeraRun.Game.Player.Animation.SitClips.Typing());
        sitter.sitClip.Add(ChimeraRun.Game.Player.Animation.SitClips.LeanBack());
        // The desk hangs on the placer, not on the body, so it does not follow the body's
        // movements. The figure is turned around, which is why its front, and with it the desk,
        // lies at negative Z here.
        Model(go, "Desk", Mesh("SitterDesk", b =>
        {
            b.Cylinder(0.32f, 0.08f, Hex("3F7DD8"), At(0f, 0.4f, 0.08f), 10);
            b.Cylinder(0.06f, 0.4f, Hex("8E99A8"), At(0f, 0.2f, 0.08f), 6);
            b.Box(new Vector3(1.5f, 0.08f, 0.7f), Hex("E9EEF2"), At(0f, 0.85f, -0.75f), 0.02f);
            b.Box(new Vector3(0.08f, 0.82f, 0.6f), Hex("8E99A8"), At(-0.68f, 0.42f, -0.75f));
            b.Box(new Vector3(0.08f, 0.82f, 0.6f), Hex("8E99A8"), At(0.68f, 0.42f, -0.75f));
            b.Box(new Vector3(0.7f, 0.45f, 0.06f), Hex("2E3440"), At(0f, 1.15f, -0.9f), 0.02f);
            // The lit panel spans Z -0.87 to -0.85, touching the casing on the side of the sitter
            // near Z 0, so the picture faces the sitter and not the oncoming monster.
            b.Box(new Vector3(0.6f, 0.34f, 0.02f), Hex("41D6FF"), At(0f, 1.15f, -0.86f));
        }), shadow: 1.8f);
        ObstacleColliders.Enemy(sitter, body);
    });

    /// <summary>
    /// Civilian reads style.Name at once, and static fields initialise in textual order, so FanRed
    /// and FanGreen must stay declared above these two lines or the type fails to initialise with a
    /// null reference.
    /// </summary>
    public static readonly Template CivilianRed = Civilian(FanRed);
    public static readonly Template CivilianGreen = Civilian(FanGreen);

    /// <summary>A fan beside the track who cheers the monster by; no collider, it never gets in the way.</summary>
    private static Template Civilian(FigureStyle style) => new("Civilian" + style.Name, go =>
    {
        EnemyFigure.Body<ObstacleEnemyCivilian>(go, ObstacleType.None, style);
        go.GetComponent<ObstacleEnemyCivilian>()!.cheerState.AddRange(ChimeraRun.Game.Player.Animation.EnemyAnimationTable.CheerStates());
    });

    /// <summary>The runner, finish-points and boss templates of every enemy family.</summary>
    public static List<EnemiesPackData> Packs() =>
    [
        Pack(EnemyPackType.Default, [Runner(Toxic), Runner(Toxic), Crab(Toxic)], FinishPoints(Professors)),
        Pack(EnemyPackType.Alien, [Runner(Alien)], FinishPoints([Alien])),
        Pack(EnemyPackType.Impostor, [Runner(Impostor)], FinishPoints([Impostor])),
        Pack(EnemyPackType.TrackSuite, [Runner(TrackSuit)], FinishPoints([TrackSuit])),
        Pack(EnemyPackType.RedSuite, [Runner(RedSuit)], FinishPoints([RedSuit])),
        Pack(EnemyPackType.TrackAndRedMixed, [Runner(TrackSuit), Runner(RedSuit)], FinishPoints([TrackSuit, RedSuit])),
    ];

    /// <summary>
    /// Every family gets the same three slots, and only the runner and finish lists differ. The
    /// boss entry is the same Template instance in each pack, so a change to it reaches all
    /// families.
    /// </summary>
    private static EnemiesPackData Pack(EnemyPackType type, List<Template> runners, List<Template> finish) => new()
    {
        type = type,
        packs =
        [
            new EnemiesPack { type = ObstacleType.EnemyToxicRunner, obstaclesPack = runners },
            new EnemiesPack { type = ObstacleType.EnemyFinishPoints, obstaclesPack = finish },
            new EnemiesPack { type = ObstacleType.EnemyBoss, obstaclesPack = [Boss.BossLooks.Template] },
        ],
    };

    private static Template Runner(FigureStyle style) => new("EnemyRunner" + style.Name, go =>
    {
        var body = EnemyFigure.Body<ObstacleEnemyBase>(go, ObstacleType.EnemyToxicRunner, style);
        ObstacleColliders.Enemy(go.GetComponent<ObstacleEnemyBase>()!, body);
    });

    /// <summary>A runner's cousin that scuttles across the track; it stands in a runner's place now and then.</summary>
    private static Template Crab(FigureStyle style) => new("EnemyCrab" + style.Name, go =>
    {
        // Carries the runner's obstacle type, matching the EnemyToxicRunner slot in which Packs
        // lists it, although its behaviour class is ObstacleEnemyCrab.
        var body = EnemyFigure.Body<ObstacleEnemyCrab>(go, ObstacleType.EnemyToxicRunner, style);
        ObstacleColliders.Enemy(go.GetComponent<ObstacleEnemyCrab>()!, body);
    });

    /// <summary>
    /// Makes one template per style, in the order given: [TrackSuit, RedSuit] yields
    /// EnemyFinishPointsTrackSuit, then EnemyFinishPointsRedSuit. An empty array yields an empty
    /// list.
    /// </summary>
    private static List<Template> FinishPoints(FigureStyle[] styles)
    {
        var list = new List<Template>(styles.Length);
        // The foreach variable is new in each round, so each lambda keeps its own style even when
        // it runs after the loop has ended.
        foreach (var style in styles)
            list.Add(new Template("EnemyFinishPoints" + style.Name, go =>
            {
                var body = EnemyFigure.Body<ObstacleEnemyFinishPoints>(go, ObstacleType.EnemyFinishPoints, style);
                var enemy = go.GetComponent<ObstacleEnemyFinishPoints>()!;
                // The board is a child of the body, so it moves with the figure. It has to exist
                // before HoldBoard can hand its transform and text to the enemy.
                var (board, count) = Board(body);
                EnemyFigure.HoldBoard(enemy, board, count);
                ObstacleColliders.Enemy(enemy, body);
            }));
        return list;
    }

    /// <summary>The points board a finish-points enemy raises; its number is written at the finish.</summary>
    private static (Transform board, TextMesh3D count) Board(GameObject body)
    {
        var board = Node(body, "Board", new Vector3(0.95f, 1.2f, 0.35f));
        Model(board, "Plate", Mesh("PointsBoard", b =>
        {
            b.Box(new Vector3(0.08f, 1.1f, 0.08f), Hex("8A5A32"), At(0f, -0.3f, 0f));
            b.Box(new Vector3(1.0f, 0.7f, 0.08f), Color.White, At(0f, 0.45f, 0f), 0.03f);
            // Larger than the white plate by 0.08 both ways and set slightly behind it, so it
            // shows as a blue rim 0.04 wide.
            b.Box(new Vector3(1.08f, 0.78f, 0.05f), Hex("2E7DD8"), At(0f, 0.45f, -0.04f));
        }));
        // The white plate's front face is at Z 0.04; placing the text at 0.06 keeps the digits
        // clear of it, so they are neither buried nor flickering.
        var text = Node(board, "PointsCount", new Vector3(0f, 0.45f, 0.06f)).AddComponent<TextMesh3D>();
        text.Text = "";
        text.Size = 0.55f;
        text.Color = Hex("2E7DD8");
        return (board.Transform, text);
    }

    /// <summary>
    /// Gives the gunner two sibling nodes under the body, the whole gun and an empty holder for its
    /// parts, and passes both to GunnerWiring.
    /// </summary>
    private static void BuildGunner(GameObject go)
    {
        var body = EnemyFigure.Body<ObstacleEnemyGunner>(go, ObstacleType.EnemyGunner, Gunner);
        var gunner = go.GetComponent<ObstacleEnemyGunner>()!;
        var gun = Model(body, "FullRoot", Mesh("GunnerGun", b =>
        {
            b.Box(new Vector3(0.22f, 0.26f, 1.1f), Hex("3A3F47"), At(0f, 0f, 0.3f), 0.04f);
            // Pitched by 90 degrees so the upright cylinder points along Z. It runs from 0.8 to
            // 1.3 and so starts inside the gun body, which ends at 0.85.
            b.Cylinder(0.08f, 0.5f, Hex("23262B"), Pose(0f, 0.02f, 1.05f, 90f), 6);
            b.Box(new Vector3(0.16f, 0.34f, 0.18f), Hex("23262B"), Pose(0f, -0.22f, 0.05f, 15f));
            b.Sphere(0.1f, Hex("FF5A3C"), At(0f, 0.02f, 1.32f), 5, 3);
        }));
        gun.Transform.LocalPosition = new Vector3(0.75f, 1.25f, 0.3f);
        // Copies the gun's position, so this must follow the line that moves the gun; otherwise
        // the parts would sit away from it. The holder starts inactive, leaving the whole gun as
        // the visible state.
        var parts = Node(body, "PartsRoot", gun.Transform.LocalPosition);
        parts.SetActive(false);
        ObstacleColliders.Enemy(gunner, body);
        GunnerWiring.Bind(gunner, gun.Transform, parts.Transform);
    }
}
