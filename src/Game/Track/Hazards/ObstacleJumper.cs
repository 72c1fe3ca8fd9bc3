using System.Numerics;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// A ramp that launches the character over a gap. It lies folded flat until the character steps
/// on it, then springs up and sends the character along its height curve. The hint arrow shows
/// over the first few jumpers of the player's life.
/// </summary>
public sealed class ObstacleJumper : ObstacleBase, IHitByCharacter
{
    public const string JumperClickedKey = "JumperClicked";

    public AnimationCurve jumpCurve = DefaultCurve();
    public float jumpSpeed = 20f;
    public float jumpTime = 1f;

    /// <summary>What the template made; handed over once by <see cref="Bind"/>.</summary>
    public JumperView View { get; private set; } = null!;

    public void Bind(JumperView view) => View = view;

    /// <summary>How many jumpers the player has used, counted up to one past the hint, in this world's settings.</summary>
    public int JumperClicked
    {
        get => World.Services.Settings.GetInt(JumperClickedKey, 0);
        set => World.Services.Settings.SetInt(JumperClickedKey, value);
    }

    /// <summary>A rise to 4.5 units at the middle of the jump and back down.</summary>
    public static AnimationCurve DefaultCurve() =>
        new(new Keyframe(0f, 0f, 16f, 16f), new Keyframe(0.5f, 4.5f, 0f, 0f), new Keyframe(1f, 0f, -16f, -16f));

    public override void OnCreateObstacle()
    {
        // The fence guards the far edge of the gap: it belongs to the segment, across the whole track.
        var fenceRoot = View.fenceRoot;
        var grand = Transform.Parent?.Parent;
        if (grand != null) fenceRoot.SetParent(grand, keepWorldPose: true);
        var p = fenceRoot.LocalPosition;
        fenceRoot.LocalPosition = new Vector3(0f, p.Y, p.Z);
        fenceRoot.GameObject.SetActive(false);
        ShowReal(false);
        View.jumperArrowRoot.GameObject.SetActive(JumperClicked <= Kit.gameConfig.jumperHint);
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        ShowReal(true);
        var ramp = View.jumperRoot;
        ramp.LocalScale = new Vector3(1f, 0.1f, 1f);
        Tween.Cancel(ramp);
        Tween.Scale(ramp, Vector3.One, 0.25f).SetEase(Ease.OutBack);
        var controller = Player;
        controller?.ShowPerfectText(PerfectTextType.Jumper);
        if (JumperClicked <= Kit.gameConfig.jumperHint) JumperClicked++;
        View.jumperArrowRoot.GameObject.SetActive(false);
        controller?.Jump(jumpCurve, jumpTime, jumpSpeed);
        View.deathTrigger.GameObject.SetActive(false);
    }

    /// <summary>The real ramp shows exactly when the folded one does not.</summary>
    private void ShowReal(bool real)
    {
        View.jumperRoot.GameObject.SetActive(real);
        View.fakeJumperRoot.GameObject.SetActive(!real);
    }
}
