/*
 * Builds two finish templates in code when they are instantiated. The visible one combines an arch
 * mesh, a glowing banner mesh and a trigger box as wide as the arch; the other has only a wider
 * trigger box and its listener. Both mesh builders derive their positions from the shared span and
 * height, so changing either constant moves posts, globes and banner together.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Obstacles.Looks;

/// <summary>The finish line arch with its trigger, and the invisible trigger at the end of a finish section.</summary>
internal static class FinishLooks
{
    private const float Span = 8.6f;
    private const float ArchHeight = 5.2f;
    private static readonly Color Post = Hex("2E3440");

    public static readonly Template LevelFinish = new("LevelFinish", go =>
    {
        go.AddComponent<TriggerListenerLevelFinish>();
        Model(go, "Arch", Mesh("FinishArch", Arch), shadow: 3f);
        Model(go, "Banner", Mesh("FinishBanner", Banner), Glow("FinishBanner", Color.White, Hex("303030")));
        ObstacleColliders.Trigger(go, new Vector3(Span, 4f, 1f));
    });

    public static readonly Template LevelFinished = new("LevelFinished", go =>
    {
        go.AddComponent<TriggerListenerLevelFinished>();
        ObstacleColliders.Trigger(go, new Vector3(14f, 5f, 1.5f));
    });

    private static void Arch(MeshBuilder b)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // A box is placed by its centre, so half the height puts the post's foot at y = 0.
            b.Box(new Vector3(0.5f, ArchHeight, 0.5f), Post, At(side * Span * 0.5f, ArchHeight * 0.5f, 0f), 0.06f);
            b.Box(new Vector3(0.9f, 0.3f, 0.9f), Post, At(side * Span * 0.5f, 0.15f, 0f), 0.05f);
            b.Sphere(0.35f, Hex("FFC928"), At(side * Span * 0.5f, ArchHeight + 0.3f, 0f), 8, 5);
        }
    }

    /// <summary>A chequered band across the top, the universal sign of a finish.</summary>
    private static void Banner(MeshBuilder b)
    {
        const int cells = 16;
        // The band fills the gap between the posts' inner faces: 8.6 - 0.5 = 8.1 across 16 cells,
        // about 0.506 each.
        const float cell = (Span - 0.5f) / cells;
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < cells; i++)
            {
                var c = (i + row) % 2 == 0 ? Color.White : Hex("1A1A24");
                // The first centre is at -4.3 + 0.25 + 0.253 = -3.797, and the second row hangs
                // one cell below the first, at about 4.29.
                b.Box(new Vector3(cell, cell, 0.2f), c, At(-Span * 0.5f + 0.25f + cell * (i + 0.5f), ArchHeight - 0.4f - row * cell, 0f));
            }
    }
}
