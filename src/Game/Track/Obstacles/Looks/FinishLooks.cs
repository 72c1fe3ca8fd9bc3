using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>
/// The finish triggers (the finish segment draws its own arch), and the floor marks of the boss
/// arena where the monster grows and where the duel starts.
/// </summary>
internal static class FinishLooks
{
    private const float Span = 8.6f;
    private static readonly Color Boss = Hex("A24DFF");

    public static readonly Template LevelFinish = new("LevelFinish", go =>
    {
        go.AddComponent<TriggerListenerLevelFinish>();
        ObstacleColliders.Trigger(go, new Vector3(Span, 4f, 1f));
    });

    public static readonly Template LevelFinished = new("LevelFinished", go =>
    {
        go.AddComponent<TriggerListenerLevelFinished>();
        ObstacleColliders.Trigger(go, new Vector3(14f, 5f, 1.5f));
    });

    /// <summary>A glowing ring on the floor: stepping in makes the monster boss-sized.</summary>
    public static readonly Template BossSize = Mark<Boss.TriggerListenerScaleForBoss>("BossSize", Mesh("BossSizeRing", b =>
    {
        b.Torus(2.6f, 0.22f, Color.White, MeshBuilder.Pose(new Vector3(0f, 0.03f, 0f), default, new Vector3(1f, 0.15f, 1f)), 24, 4);
        b.Cylinder(0.9f, 0.04f, Color.White, At(0f, 0.02f, 0f), 6);
    }));

    /// <summary>Chevrons across the arena where the duel begins.</summary>
    public static readonly Template BossStart = Mark<Boss.TriggerListenerBoss>("BossStart", Mesh("BossStartLine", b =>
    {
        for (var i = -2; i <= 2; i++)
        {
            b.Box(new Vector3(1.2f, 0.05f, 0.3f), Color.White, Pose(i * 2.2f - 0.4f, 0.03f, 0f, 0f, 35f));
            b.Box(new Vector3(1.2f, 0.05f, 0.3f), Color.White, Pose(i * 2.2f + 0.4f, 0.03f, 0f, 0f, -35f));
        }
    }));

    /// <summary>A floor mark whose own trigger listener reacts to the character stepping on it.</summary>
    private static Template Mark<TListener>(string name, Mesh mesh) where TListener : TriggerListenerBase, new() => new(name, go =>
    {
        go.AddComponent<ObstacleBase>();
        Model(go, "Mark", mesh, Glow("BossMark", Boss, Shade(Boss, 0.6f)));
        go.AddComponent<TListener>();
        ObstacleColliders.Trigger(go, new Vector3(10f, 4f, 1f));
    });
}
