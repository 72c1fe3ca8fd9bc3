using System.Collections;
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Player.Animation;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Player.Roles;

/// <summary>
/// Rage and sizes: the timed rage that grows the monster and speeds it up, the boss duel's size,
/// and the glow on the body: a pulsing red while raging, a white flash on every blow.
/// </summary>
public sealed class CharacterRage : CharacterRole
{
    private const string RageTask = "rage";
    private const float HitFlashTime = 0.18f;
    private static readonly Color RageGlow = Color.FromHex("#FF3B1F");
    private static readonly Color HitGlow = new(0.85f, 0.85f, 0.85f);

    private bool isRageActive;
    private float _hitFlash;
    private bool _glowing;

    public bool IsRageActive => isRageActive;

    public bool IsRageTaskRunning => World.Tasks.IsRunning(this, RageTask);

    internal void SetRage(bool on)
    {
        if (on == isRageActive) return;
        StopTask(RageTask);
        isRageActive = on;
        var scale = ScaleRoot;
        Tween.Cancel(scale);
        if (on)
        {
            Character.PlayAnimationState(AnimatorState.RageCyclone);
            StartTask(RageRoutine(), RageTask);
            Character.PlayAnimationState(AnimatorState.Roar);
            Character.PlaySound(SoundKeys.Big);
            Tween.Scale(scale, new Vector3(Kit.gameConfig.rageScale), 1.5f).SetEase(Ease.OutCubic).OnComplete(() => Tween.Cancel(scale));
        }
        else
        {
            Character.PlayAnimationState(AnimatorState.Run);
            Tween.Scale(scale, new Vector3(PlayersCharacter.BaseScale), 1f).SetEase(Ease.OutCubic).OnComplete(() => Tween.Cancel(scale));
        }
        Character.RecomputeSpeed();
        World.Events.Raise(new RageActivated(on));
    }

    private IEnumerator RageRoutine()
    {
        var run = Character.Run;
        var total = run?.RageTimer ?? Kit.gameConfig.rushTime;
        var elapsed = 0f;
        while (elapsed < total)
        {
            elapsed += World.Time.DeltaTime;
            yield return null;
            Character.Run?.SetRageValue(1f - elapsed / total);
        }
        yield return null;
        Character.IsRageActive = false;
    }

    /// <summary>Stops the rage's countdown, leaving the flag and the size as they are.</summary>
    internal void StopRageTask() => StopTask(RageTask);

    public void ScaleForBoss()
    {
        Character.PlayAnimationState(AnimatorState.Roar);
        Character.PlaySound(SoundKeys.Big);
        var scale = ScaleRoot;
        Tween.Cancel(scale);
        Tween.Scale(scale, new Vector3(Kit.gameConfig.bossScale), 3.5f).SetEase(Ease.OutCubic).OnComplete(() => Tween.Cancel(scale));
    }

    private Transform ScaleRoot => (Character.scaleRoot ?? GameObject).Transform;

    /// <summary>A blow: the body flashes white for a moment.</summary>
    internal void Flash() => _hitFlash = HitFlashTime;

    internal void UpdateGlow(float dt)
    {
        if (_hitFlash > 0f) _hitFlash -= dt;
        if (!isRageActive && _hitFlash <= 0f)
        {
            ClearGlow();
            return;
        }
        var glow = isRageActive ? RageGlow * (0.3f + 0.15f * MathF.Sin(World.Time.Time * 12f)) : Color.Black;
        if (_hitFlash > 0f) glow = Color.Lerp(glow, HitGlow, _hitFlash / HitFlashTime * ReducedMotion.FlashScale(World));
        CharacterMaterials.SetGlow(glow);
        _glowing = true;
    }

    /// <summary>The glow lives on materials every monster shares: never leave it on.</summary>
    internal void ClearGlow()
    {
        if (_glowing) CharacterMaterials.SetGlow(Color.Black);
        _glowing = false;
    }
}
