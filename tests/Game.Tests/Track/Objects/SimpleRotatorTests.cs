/*
 * Checks the two ways a SimpleRotator can turn: about the world's up axis when ownAxis is null,
 * and about an axis of the object itself when one is given. Spinning builds the tilted parent and
 * the child, and each test then records a direction, steps the game and compares the result with a
 * rotation worked out by hand.
 */
using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Hazards;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class SimpleRotatorTests
{
    /// <summary>A rotator on a child of a tilted parent, one frame in so its turning has started.</summary>
    private static (ObjectsScene scene, GameObject spinner) Spinning(float speed, Vector3? ownAxis, Quaternion localRotation)
    {
        var scene = ObjectsScene.Start();
        var parent = scene.World.CreateObject("tilted");
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        var spinner = scene.World.CreateObject("spinner", parent.Transform);
        spinner.Transform.LocalRotation = localRotation;
        var spin = spinner.AddComponent<SimpleRotator>();
        spin.speed = speed;
        spin.ownAxis = ownAxis;
        scene.Host.Step();
        return (scene, spinner);
    }

    [Fact]
    public void A_rotator_turns_about_the_world_up_axis_even_under_a_tilted_parent()
    {
        var (scene, spinner) = Spinning(90f, null, Quaternion.Identity);
        var start = spinner.Transform.Forward;

        // At 90 degrees a second, 60 steps are expected to give a quarter turn, so one step counts
        // as a sixtieth of a second.
        scene.Host.Step(60);

        // The expected direction uses the world's UnitY and ignores the parent's tilt of 0.5
        // radians; turning about the parent's up would miss it.
        var expected = Vector3.Transform(start, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f));
        Assert.True(Vector3.Distance(expected, spinner.Transform.Forward) < 0.01f, $"{spinner.Transform.Forward} vs {expected}");
    }

    [Fact]
    public void A_rotator_with_its_own_axis_turns_about_that_axis_and_keeps_it_still()
    {
        var (scene, blade) = Spinning(90f, Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f));
        // Forward is the spinner's own Z axis in world space. It must stay put, so Up, which is at
        // right angles to it, is what shows the turn.
        var axis = blade.Transform.Forward;
        var start = blade.Transform.Up;

        scene.Host.Step(60);

        var expected = Vector3.Transform(start, Quaternion.CreateFromAxisAngle(axis, MathF.PI / 2f));
        Assert.True(Vector3.Distance(axis, blade.Transform.Forward) < 0.01f, $"axis moved: {blade.Transform.Forward} vs {axis}");
        Assert.True(Vector3.Distance(expected, blade.Transform.Up) < 0.01f, $"{blade.Transform.Up} vs {expected}");
    }
}
