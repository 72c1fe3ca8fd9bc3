/*
 * Checks the two triggers that handle a fall: one switches the character to free fall, the other
 * ends the run. Each test builds a ragdoll scene without a floor, places trigger boxes in it, then
 * moves the character by writing its position and stepping the host so that the overlap can
 * register. The outcome is read from the character's flags, the run's fail state and the number of
 * trackChunkFailed calls the scene counted.
 */
using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.UI.Screens;
using ChimeraRun.Game.Player.Ragdoll;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Tests.Player;

[Collection("World")]
public sealed class FallTriggerTests
{
    private static T Trigger<T>(World world, string name, Vector3 position, Vector3 size) where T : Component, new()
    {
        var go = world.CreateObject(name);
        go.Layer = PhysicsLayers.LevelStuff;
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return go.AddComponent<T>();
    }

    /// <summary>Carries the character along +Z as the track follower would, until it dies or the frames run out.</summary>
    private static void Run(RagdollScene scene, int frames)
    {
        for (var i = 0; i < frames && !scene.Character.IsDead; i++)
        {
            // Only Z is advanced, so the height stays with gravity once free fall is on. A move of
            // 0.3 is smaller than the edge box's depth of 1, so the character cannot skip over it
            // between two steps.
            scene.Character.Transform.Position += new Vector3(0, 0, 0.3f);
            scene.Host.Step();
        }
    }

    [Theory]
    [InlineData(FailState.Fall, DeathForceType.Forward)]
    [InlineData(FailState.FallBridge, DeathForceType.None)]
    public void Running_off_the_edge_falls_into_the_death_trigger_which_fails_the_run_once(FailState reason, DeathForceType push)
    {
        var scene = RagdollScene.Start(Vector3.UnitZ, floor: false);
        Trigger<TriggerListenerPlayerGravity>(scene.World, "edge", new Vector3(0, 1, 6), new Vector3(10, 4, 1));
        var death = Trigger<TriggerListenerPlayerGravityDeath>(scene.World, "abyss", new Vector3(0, -12, 0), new Vector3(40, 2, 200));
        death.state = reason;

        // Thirty frames at 0.3 cover 9 units, which takes the character past the edge at z = 6 but
        // leaves it well above the abyss at y = -12.
        Run(scene, 30);
        Assert.True(scene.Character.IsGravityOn);
        Assert.False(scene.Character.CapsulBody!.IsKinematic);
        Run(scene, 120);

        Assert.True(scene.Character.IsDead);
        Assert.Equal(reason, RunStateMachine.Of(scene.Host.World).CurrentFailState);
        Assert.Equal(1, scene.Count("trackChunkFailed"));
        // Free fall ends with the run: the character's own body stops where it died.
        Assert.False(scene.Character.IsGravityOn);
        Assert.True(scene.Character.CapsulBody!.IsKinematic);
        // An impulse changes velocity by its size divided by the mass. The comparison works
        // because Run stops on the step in which the character dies, so no later step has altered
        // the pelvis velocity.
        var expected = CharacterRagdoll.PushFor(push, Vector3.UnitZ) / scene.Pelvis.Mass;
        Assert.True(Vector3.Distance(expected, scene.Pelvis.Velocity) < 1e-3f, $"pelvis {scene.Pelvis.Velocity}");
    }

    [Fact]
    public void Each_trigger_reacts_to_the_character_once_and_ignores_other_colliders()
    {
        var scene = RagdollScene.Start(Vector3.UnitZ, floor: false);
        // This box surrounds the starting point, so free fall comes on without the character being
        // moved.
        Trigger<TriggerListenerPlayerGravity>(scene.World, "edge", new Vector3(0, 1, 0), new Vector3(10, 4, 10));
        Trigger<TriggerListenerPlayerGravityDeath>(scene.World, "abyss", new Vector3(0, 1, 30), new Vector3(10, 4, 4));
        // A loose crate tumbling through the death trigger is not the character.
        var crate = scene.World.CreateObject("crate");
        crate.Transform.Position = new Vector3(0, 1, 30);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<Rigidbody>().IsKinematic = true;
        scene.Host.Step(2);
        Assert.False(scene.Character.IsDead);
        Assert.True(scene.Character.IsGravityOn);

        // Leaving and touching the gravity trigger again does not switch free fall back on.
        scene.Controller.EnableGravity(false);
        // At z = 15 the character is clear of both boxes, which are centred on 0 and 30, so the
        // return to the origin counts as a new entry.
        scene.Character.Transform.Position = new Vector3(0, 0, 15);
        scene.Host.Step(2);
        scene.Character.Transform.Position = Vector3.Zero;
        scene.Host.Step(2);
        Assert.False(scene.Character.IsGravityOn);

        scene.Character.Transform.Position = new Vector3(0, 0, 30);
        scene.Host.Step(2);
        Assert.True(scene.Character.IsDead);

        // The next character of the level touching the same trigger survives.
        var next = scene.World.CreateObject("next character");
        next.Transform.Position = new Vector3(0, 0, 15);
        next.AddComponent<Rigidbody>().IsKinematic = true;
        var sensor = next.AddComponent<SphereCollider>();
        sensor.IsTrigger = true;
        next.AddComponent<TriggerListenerPlayer>();
        var survivor = next.AddComponent<PlayersCharacter>();
        // The survivor becomes the current character before it touches the box, so it lives
        // because the trigger has already fired, not because the controller does not know it.
        scene.Controller.CurrentCharacter = survivor;
        scene.Host.Step(1);
        next.Transform.Position = new Vector3(0, 1, 30);
        scene.Host.Step(2);

        Assert.False(survivor.IsDead);
        Assert.Equal(1, scene.Count("trackChunkFailed"));
    }
}
