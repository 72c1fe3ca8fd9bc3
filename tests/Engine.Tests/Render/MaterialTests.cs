/*
 * Checks a material's named properties: values set by name read back, the main ones feed the
 * colour and transparency used for drawing, unknown names give defaults, and a clone keeps its own
 * values while remembering which material it came from.
 */
using ChimeraRun.Engine.Render;

namespace ChimeraRun.Engine.Tests.Render;

public class MaterialTests
{
    [Theory]
    [InlineData("_Color")]
    [InlineData("_Emission")]
    [InlineData("_HColor")]
    [InlineData("_SColor")]
    public void Colour_properties_read_back_what_was_set(string name)
    {
        var m = new Material("skin");
        var c = Color.FromBytes(10, 20, 30, 40);
        // A new material already has _Color and _Emission; the other two names exist only once
        // they are set.
        Assert.Equal(name is "_Color" or "_Emission", m.HasColor(name));
        m.SetColor(name, c);
        Assert.True(m.HasColor(name));
        Assert.Equal(c, m.GetColor(name));
    }

    [Fact]
    public void Named_main_properties_drive_what_the_renderer_draws()
    {
        var m = new Material("door");
        m.SetColor("_Color", Color.Red);
        m.SetFloat("_Alpha", 0.3f);
        Assert.Equal(Color.Red, m.Color);
        Assert.Equal(0.3f, m.GetFloat("_Alpha"));
        // The drawn alpha takes in _Alpha as well as the colour's own, so an opaque red ends at
        // 0.3 and the material counts as transparent until _Alpha is back at 1.
        Assert.Equal(0.3f, m.FinalColor.A, 5);
        Assert.True(m.IsTransparent);
        m.SetFloat("_Alpha", 1f);
        Assert.False(m.IsTransparent);
    }

    [Fact]
    public void Unknown_properties_read_as_defaults()
    {
        var m = new Material();
        Assert.Equal(0f, m.GetFloat("_Nothing"));
        // Asked after the read above, so reading an unknown name must not create it.
        Assert.False(m.HasFloat("_Nothing"));
        Assert.Equal(Color.White, m.GetColor("_Nothing"));
    }

    [Fact]
    public void Clone_is_independent_of_its_original()
    {
        var m = new Material("a", Color.Blue) { Blend = BlendMode.Additive };
        m.SetFloat("_Glow", 2f);
        m.SetColor("_HColor", Color.Green);
        var copy = m.Clone();
        // One direct property, one float and one colour are changed on the copy, so a store shared
        // between the two would show in the checks on m.
        copy.Color = Color.Red;
        copy.SetFloat("_Glow", 5f);
        copy.SetColor("_HColor", Color.Black);

        Assert.Equal(Color.Blue, m.Color);
        Assert.Equal(2f, m.GetFloat("_Glow"));
        Assert.Equal(Color.Green, m.GetColor("_HColor"));
        Assert.Equal(BlendMode.Additive, copy.Blend);
        Assert.Same(m, copy.Original);
        // A clone of a clone points to the first material, not to the copy in between.
        Assert.Same(m, copy.Clone().Original);
    }
}
