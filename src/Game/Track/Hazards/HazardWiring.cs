using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Obstacles.Looks;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>Links the hazard templates to the parts their behaviours move.</summary>
internal static class HazardWiring
{
    /// <summary>The ramp's roots, and the folded ramp it lies as until stepped on: a flat striped plate.</summary>
    public static void Jumper(ObstacleJumper jumper)
    {
        jumper.jumperRoot = jumper.Transform.Find("JumperRoot");
        jumper.jumperArrowRoot = jumper.Transform.Find("JumperArrowRoot");
        jumper.deathTrigger = jumper.Transform.Find("DeathTrigger");
        jumper.fenceRoot = jumper.Transform.Find("FenceRoot");
        var fake = Model(jumper.GameObject, "FakeJumperRoot", Mesh("JumperFolded", b =>
        {
            b.Box(new Vector3(HazardLooks.JumperWidth, 0.14f, 4.5f), Hex("FFC928"), At(0f, 0.07f, 0f), 0.03f);
            for (var i = 0; i < 4; i++) b.Box(new Vector3(HazardLooks.JumperWidth + 0.02f, 0.15f, 0.45f), Hex("2E3440"), At(0f, 0.075f, -1.6f + i * 1.05f));
        }), shadow: 5f);
        jumper.fakeJumperRoot = fake.Transform;
    }

    public static void Flask(ObstacleStartingFlask flask) => flask._shutter = flask.Transform.Find("Shutter");
}
