/*
 * Exercises pooled particle effects: ParticlesPool hands out an object, whose ParticlesPoolObject
 * waits out lifeTime, calls back and is switched off for reuse. The first test goes through the
 * pool; the other two call OnCreateFromPool directly to see when the callback fires.
 */
using System.Numerics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Tests.Track.Objects;

[Collection("World")]
public sealed class EffectPoolTests
{
    private readonly ObjectsScene _scene = ObjectsScene.Start();

    /// <summary>
    /// The child emitter sits on an inactive object and the root has PlayOnEnable off, yet PSystems
    /// must hold both and Spawn must start both.
    /// </summary>
    private static Template Effect(float lifeTime) => new("TestFx" + lifeTime, go =>
    {
        go.AddComponent<ParticlesPoolObject>().lifeTime = lifeTime;
        go.AddComponent<ParticleEmitter>().PlayOnEnable = false;
        var child = go.World.CreateObject("inner", go.Transform, active: false);
        child.AddComponent<ParticleEmitter>();
    }, startsActive: false);

    [Fact]
    public void A_finished_effect_goes_back_to_the_pool_and_is_handed_out_again()
    {
        var pool = _scene.Host.Get<ParticlesPool>();
        var template = Effect(0.5f);
        var made = pool.CreatedCount;

        var first = pool.Spawn(template, new Vector3(1f, 2f, 3f), Quaternion.Identity)!;
        Assert.Equal(2, first.PSystems.Length);
        Assert.True(first.PSystems[0].IsPlaying && first.PSystems[1].IsPlaying);
        var second = pool.Spawn(template, Vector3.Zero, Quaternion.Identity)!;
        Assert.NotSame(first, second);
        // Forty steps outlast the 0.5 s life, so an effect is free again: the third spawn reuses
        // one, moves it and leaves the count at made + 2.
        _scene.Host.Step(40);
        Assert.False(first.GameObject.ActiveSelf);

        var again = pool.Spawn(template, new Vector3(4f, 5f, 6f), Quaternion.Identity);
        Assert.True(again == first || again == second);
        Assert.Equal(new Vector3(4f, 5f, 6f), again!.Transform.Position);
        Assert.Equal(made + 2, pool.CreatedCount);
    }

    [Fact]
    public void An_effect_with_no_life_completes_inside_the_call_and_one_under_an_inactive_parent_never_times()
    {
        var done = 0;
        var instant = Effect(0f).Instantiate(_scene.World).GetComponent<ParticlesPoolObject>()!;
        instant.OnCreateFromPool(() => done++);
        Assert.Equal(1, done);
        Assert.False(instant.GameObject.ActiveSelf);

        var parent = _scene.World.CreateObject("hidden", active: false);
        var hidden = Effect(1f).Instantiate(_scene.World, parent.Transform).GetComponent<ParticlesPoolObject>()!;
        // No step runs before the assertion, so the callback must fire inside this call instead of
        // waiting for a timer.
        hidden.OnCreateFromPool(() => done++);
        Assert.Equal(2, done);
        Assert.False(hidden.IsLiving);
    }

    [Fact]
    public void The_timer_runs_the_effects_life_and_a_disabled_effect_never_completes()
    {
        var done = 0;
        var fx = Effect(0.25f).Instantiate(_scene.World).GetComponent<ParticlesPoolObject>()!;
        fx.OnCreateFromPool(() => done++);
        // The 0.25 s life ends after step 14 and by step 16, which fits 60 steps a second.
        _scene.Host.Step(14);
        Assert.Equal(0, done);
        _scene.Host.Step(2);
        Assert.Equal(1, done);

        fx.OnCreateFromPool(() => done++);
        // Switching off drops the running timer and switching on does not resume it, so 30 steps,
        // about twice the life, leave the count at 1.
        fx.GameObject.SetActive(false);
        fx.GameObject.SetActive(true);
        _scene.Host.Step(30);
        Assert.Equal(1, done);
        Assert.False(fx.IsLiving);
    }
}
