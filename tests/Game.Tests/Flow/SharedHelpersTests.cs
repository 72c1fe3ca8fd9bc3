/*
 * Covers the helpers that several parts of the game share: text translation with a fallback,
 * easing by named curve or ease kind, the authored curves and the one-shot scale bounce. Each test
 * starts a real game through StartGame, reaches the managers through the host and steps frames to
 * let tweens run. Misuse is checked through the log and through state that must stay unchanged.
 */
using ChimeraRun.Game.Publisher;
using System.Numerics;
using ChimeraRun.Engine.Services;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Flow.Helpers;

namespace ChimeraRun.Game.Tests.Flow;

[Collection("World")]
public sealed class SharedHelpersTests
{
    /// <summary>
    /// With no kit startup time, three steps are enough to pass the loading screen, so the main
    /// scene's managers exist when this returns.
    /// </summary>
    private static GameHost StartGame()
    {
        var host = new GameHost(new GameOptions { KitStartupSeconds = 0 });
        host.Step(3);
        return host;
    }

    /// <summary>
    /// For an unknown key the fallback comes back untouched: "LEVEL {0}" keeps its placeholder even
    /// though the value 5 is given. The last row has a known key, so the kit's text replaces "x".
    /// </summary>
    [Theory]
    [InlineData("LEVEL {0}", "no_such_key", "5", "LEVEL {0}")]
    [InlineData("REACH LEVEL 3", "also_unknown", "3", "REACH LEVEL 3")]
    [InlineData("LEVEL 5", "level_x", "5", "LEVEL 5")]
    [InlineData("x", "monsters_screen_pageChest", "", "OPEN CHESTS\nTO UNLOCK")]
    public void Translate_uses_the_kit_text_or_keeps_the_fallback_exactly(string fallback, string key, string value, string expected)
    {
        var host = StartGame();

        Assert.Equal(expected, fallback.Translate(VaroKit.Of(host.World), key, value));
    }

    [Fact]
    public void A_missing_curve_is_logged_on_every_call_and_the_tween_keeps_its_ease()
    {
        var host = StartGame();
        var target = host.World.CreateObject("Panel");
        // The ease is set beforehand so that a failed curve lookup can be seen to leave it alone.
        var tween = Tween.Scale(target.Transform, Vector3.One * 2, 1f).SetEase(Ease.OutBack);
        var config = new TweenEaseConfig { useCurve = true, curveId = "NoSuchCurve" };

        host.Get<TweensManager>().SetEaseAndAction(tween, config, null, null);
        host.Get<TweensManager>().SetEaseAndAction(tween, config, null, null);

        // Two calls give two entries: the message is not held back after the first time.
        Assert.Equal(2, host.Services.Log.CountOf("No curve with such id = NoSuchCurve"));
        Assert.Equal(Ease.OutBack, tween.Ease);
        Assert.Null(tween.Curve);
    }

    [Fact]
    public void SetEaseAndAction_applies_a_named_curve_or_an_ease_kind_and_attaches_the_callbacks()
    {
        var host = StartGame();
        var a = host.World.CreateObject("A");
        var b = host.World.CreateObject("B");
        var calls = new List<string>();
        var curved = Tween.Scale(a.Transform, Vector3.One * 2, 0.1f);
        var eased = Tween.Scale(b.Transform, Vector3.One * 2, 0.1f);

        host.Get<TweensManager>().SetEaseAndAction(curved, new TweenEaseConfig { useCurve = true, curveId = CurvesManager.PopIn },
            () => calls.Add("done"), () => calls.Add("start"));
        host.Get<TweensManager>().SetEaseAndAction(eased, new TweenEaseConfig { easeType = Ease.InOutSine });
        // A default tween has nothing to attach to; its callback must not run, which the exact
        // list at the end proves.
        host.Get<TweensManager>().SetEaseAndAction(default, new TweenEaseConfig(), () => calls.Add("never"));

        Assert.Same(host.Get<CurvesManager>().GetCurveById(CurvesManager.PopIn), curved.Curve);
        Assert.Equal(Ease.InOutSine, eased.Ease);
        // Both tweens last 0.1 s, or 6 frames, so 10 frames carry them past their end.
        host.Step(10);
        Assert.Equal(["start", "done"], calls);
    }

    [Theory]
    [InlineData(CurvesManager.PopIn)]
    [InlineData(CurvesManager.SlideIn)]
    [InlineData(CurvesManager.SlideOut)]
    [InlineData(CurvesManager.Drop)]
    public void Authored_curves_run_from_zero_to_one(string id)
    {
        var host = StartGame();
        var curve = host.Get<CurvesManager>().GetCurveById(id)!;

        Assert.Equal(0f, curve.Evaluate(0f), 4);
        Assert.Equal(1f, curve.Evaluate(1f), 4);
    }

    [Fact]
    public void A_bounce_on_a_bouncing_object_restarts_from_scale_one_and_ends_at_one()
    {
        var host = StartGame();
        var tr = host.World.CreateObject("Chest").Transform;

        tr.BounceOnce(new Vector3(1.5f), 0.3f);
        // Five frames are about 0.08 s, well inside the 0.3 s bounce.
        host.Step(5);
        Assert.NotEqual(Vector3.One, tr.LocalScale);
        // An odd scale in mid-bounce: without a reset, the second bounce would start from 3 and
        // could end there.
        tr.LocalScale = new Vector3(3f);

        tr.BounceOnce(new Vector3(1.5f), 0.3f);
        // The reset happens in the call itself, before any frame is stepped.
        Assert.Equal(Vector3.One, tr.LocalScale);
        host.Step(1);
        Assert.InRange(tr.LocalScale.X, 1f, 1.5f);
        // The bounce needs 18 frames, so it is over by now and the transform must have no tween
        // left.
        host.Step(30);

        Assert.Equal(Vector3.One, tr.LocalScale);
        Assert.False(Tween.IsTweening(tr));
        Assert.Equal(0, host.Services.Log.ErrorCount);
    }
}
