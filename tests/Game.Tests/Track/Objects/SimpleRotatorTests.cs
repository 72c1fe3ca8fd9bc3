using System.Numerics;
using ChimeraRun.Game.Track.Hazards;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class SimpleRotatorTests
{
    [Fact]
    public void A_rotator_turns_about_the_world_up_axis_even_under_a_tilted_parent()
    {
        var scene = ObjectsScene.Start();
        var parent = scene.World.CreateObject("tilted");
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var spinner = scene.World.CreateObject("spinner", parent.Transform);
        spinner.AddComponent<SimpleRotator>().speed = 90f;
        scene.Host.Step();
        var start = spinner.Transform.Forward;

        scene.Host.Step(60);

        var expected = Vector3.Transform(start, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        Assert.True(Vector3.Distance(expected, spinner.Transform.Forward) < 0.01f, $"{spinner.Transform.Forward} vs {expected}");
    }
}
