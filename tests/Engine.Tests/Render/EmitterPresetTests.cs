/*
 * Checks that a preset carries each authored setting of a particle emitter. Settings reads an
 * emitter's public writable properties by reflection into a dictionary, and the tests compare such
 * snapshots of a fresh emitter and of one the preset was applied to. A setting added to the
 * emitter therefore joins the checks by itself, and the full preset below must then be given a
 * value for it.
 */
using System.Numerics;
using System.Reflection;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Services;

namespace ChimeraRun.Engine.Tests.Render;

[Collection("World")]
public class EmitterPresetTests
{
    /// <summary>The emitter's authored settings: what a preset must carry. The surface and the render slot are runtime links.</summary>
    private static Dictionary<string, object?> Settings(ParticleEmitter e) => typeof(ParticleEmitter)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .Where(p => p.SetMethod is { IsPublic: true } && p.Name is not (nameof(ParticleEmitter.Surface) or nameof(ParticleEmitter.RenderListIndex)))
        .ToDictionary(p => p.Name, p => p.GetValue(e));

    private static ParticleEmitter Emitter() => new World(new EngineServices()).CreateObject("fx").AddComponent<ParticleEmitter>();

    [Fact]
    public void An_empty_preset_leaves_every_setting_as_a_fresh_emitter_has_it()
    {
        var fresh = Settings(Emitter());
        var e = new EmitterPreset().AddTo(new World(new EngineServices()).CreateObject("fx"));

        Assert.Equal(fresh, Settings(e));
    }

    [Fact]
    public void Every_setting_of_the_emitter_takes_the_presets_value()
    {
        var fresh = Settings(Emitter());
        // Each value must differ from the emitter's default, because a setting that happens to
        // equal it is counted below as not applied.
        var preset = new EmitterPreset
        {
            MaxParticles = 7, Duration = 3f, Loop = true, PlayOnEnable = false, Rate = 9f, Burst = 5,
            Lifetime = (0.1f, 0.2f), Speed = (5f, 6f), Direction = Vector3.UnitX, Spread = 12f, ShapeRadius = 0.5f,
            Gravity = Vector3.Zero, Drag = 0.4f, Size = (0.01f, 0.02f), EndSize = 2f,
            StartColor = Color.Green, StartColorAlt = Color.Black, EndColor = Color.Green.WithAlpha(0.5f),
            SpinSpeed = 10f, SurfaceNormalBias = 0.9f, Space = ParticleSpace.Local, Shape = ParticleShape.Diamond, Additive = true,
        };
        var e = Emitter();

        preset.ApplyTo(e);

        var applied = Settings(e);
        // Gathers the names of settings that still hold their fresh value, so a failure says which
        // ones the preset missed.
        var unchanged = fresh.Keys.Where(k => Equals(fresh[k], applied[k])).ToList();
        Assert.True(unchanged.Count == 0, "not set by the preset: " + string.Join(", ", unchanged));
        // A changed value could still have gone to the wrong property, so three are compared
        // directly; Lifetime.Min, 0.1, must arrive in LifetimeMin.
        Assert.Equal((preset.Lifetime.Min, preset.Size.Max, preset.StartColorAlt), (e.LifetimeMin, e.SizeMax, e.StartColorAlt));
    }
}
