using System.Collections;
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Boss;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Progress;
using static ChimeraRun.Game.Player.PlayersCharacter;

namespace ChimeraRun.Game.Player.Roles;

/// <summary>
/// The end of a good run: the walk into the finish area, the punches on the finish walls, the
/// dance facing the camera, and the level's end once a won duel's boss has flown away.
/// </summary>
public sealed class CharacterFinish : CharacterRole
{
    private GameCameraController _camera = null!;
    private PlayerController _player = null!;

    private const string BossWonTask = "bossWon";
    private const float FinishFramingSeconds = 1.2f;

    private IFinishWall? lastFinishWall;

    protected override void Awake()
    {
        base.Awake();
        _camera = Require<GameCameraController>();
        _player = Require<PlayerController>();
    }

    internal void EnterFinishLine()
    {
        var c = Character;
        if (c.IsRageActive) c.IsRageActive = false;
        var pc = _player;
        switch (c.FinishType)
        {
            case SequenceName.MonsterPoints:
                if (c.Run?.RightPartsCollected == UpgradeManager.FullBodyCount) pc.ShowPerfectText(PerfectTextType.Finish);
                c.PlayAnimationState(AnimatorState.LabDestroyWalk);
                c.PlaySound(SoundKeys.Finish);
                break;
            case SequenceName.Bonus:
                c.PlayAnimationState(AnimatorState.LabDestroyWalk);
                c.PlaySound(SoundKeys.Finish);
                break;
            case SequenceName.BossFight:
                pc.ShowPerfectText(PerfectTextType.BossFight);
                c.PlayAnimationState(AnimatorState.LabDestroyWalk);
                break;
        }
        if (IsKnownFinish(c.FinishType)) c.Motion.StartFinishWalk(2f);
        c.RecomputeSpeed();
    }

    internal void EnterFinalDance()
    {
        var c = Character;
        _camera.StopFollower();
        c.worldRunner?.StopFollowing();
        c.Motion.SetFollowSpeed(0f);
        c.RecomputeSpeed();
        c.EnableTrail(false);
        var dances = _player.PlayerFinishDance;
        if (dances is { Count: > 0 }) c.PlayAnimationState(dances[World.Services.Random.Range(0, dances.Count)]);
        var pos = c.FinishType == SequenceName.BossFight ? CameraPosTypes.FinishBoss : CameraPosTypes.FinishPoints;
        // Aimed at the middle of the dancing body, whatever the chase lag left between rig and runner.
        var body = Transform.Position + Vector3.UnitY * (BaseScale * 0.55f);
        _camera.FrameOn(pos, body, FinishFramingSeconds);
        _camera.TransitCamera(pos, FaceCamera, body);
    }

    private void FaceCamera()
    {
        var cam = _camera;
        if (cam == null) return;
        // The camera itself, not the rig: the rig stays by the monster while the camera swings round to its front.
        var d = (cam.MainCamera?.Transform ?? cam.Transform).Position - Transform.Position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-6f) return;
        Transform.Rotation = MathUtil.LookRotation(Vector3.Normalize(d), Vector3.UnitY);
    }

    internal void PlayFinishPush(IFinishWall wall)
    {
        var punches = _player.PlayerFinishStates;
        if (punches is { Count: > 0 }) Character.PlayAnimationState(punches[World.Services.Random.Range(0, punches.Count)]);
        lastFinishWall = wall;
    }

    /// <summary>The level is finished: the last wall pushed breaks.</summary>
    internal void HitLastWall() => lastFinishWall?.OnLastWallHit();

    /// <summary>A won duel: the camera watches the boss fly, then the level finishes.</summary>
    internal void OnBossStateChanged(BossGameState state)
    {
        if (state != BossGameState.Complete || Character.IsDead) return;
        Tween.Cancel(Transform);
        StartTask(FinishAfterBoss(), BossWonTask);
    }

    private IEnumerator FinishAfterBoss()
    {
        yield return Engine.Tasks.Wait.Seconds(_camera.WatchBlackHole);
        Tween.Cancel(Transform);
        Character.Run?.FinishLevel();
    }
}
