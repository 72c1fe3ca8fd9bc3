using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Events;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>The glass capsule the monster waits in: its lid ("Shutter") flies open when the run starts.</summary>
public sealed class ObstacleStartingFlask : ObstacleBase, IHitByCharacter
{
    /// <summary>How high the lid rises as it opens.</summary>
    public const float ShutterLift = 6f;

    /// <summary>The lid, handed over once by the template.</summary>
    public Transform _shutter { get; private set; } = null!;

    public void Bind(Transform shutter) => _shutter = shutter;

    private readonly GameEventHandler<PlayerStateChanged> _onState;

    public ObstacleStartingFlask() => _onState = (in PlayerStateChanged e) => OnPlayerStateChanged(e.State);

    protected override void OnEnable() => World.Events.Subscribe(_onState);

    protected override void OnDisable() => World.Events.Unsubscribe(_onState);

    private void OnPlayerStateChanged(PlayersCharacter.PlayerState state)
    {
        if (state != PlayersCharacter.PlayerState.Following) return;
        Shutter();
        Sound.PlaySound(SoundKeys.Flask, true);
    }

    /// <summary>The lid pops up and spins away: the stand-in for the flask animator's "Shutter" trigger.</summary>
    private void Shutter()
    {
        var lid = _shutter;
        Tween.Cancel(lid);
        var p = lid.LocalPosition;
        Tween.MoveLocal(lid, p + new System.Numerics.Vector3(0f, ShutterLift, 0f), 0.45f).SetEase(Ease.OutBack);
        Tween.RotateLocal(lid, new System.Numerics.Vector3(35f, 200f, 0f), 0.45f).SetEase(Ease.OutCubic);
    }

    public void InteractWithObstacle()
    {
        if (Interacted) return;
        Interacted = true;
        VibroController.PlayVibro(World.Services, HapticPattern.LightImpact);
    }
}
