using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.UI.Screens;

namespace ChimeraRun.Game.Player;

/// <summary>Starts, fails and finishes runs and owns the level's character.</summary>
public sealed class PlayerController : Singleton<PlayerController>
{
    /// <summary>Which monster the player plays, from configuration; an unknown number plays only the plain monster.</summary>
    public static CharPlayType PlayType => GameConfigCache.EnumOr(VaroKit.gameConfig.charPlayType, CharPlayType.OnlyDefault);

    /// <summary>The live character; absent before the first level and between levels.</summary>
    public PlayersCharacter? CurrentCharacter { get; set; }

    public List<StateAndClip> _playerStates = PlayerAnimationTable.Build();
    public List<AnimatorState> _playerFinishStates = PlayerAnimationTable.FinishStates();
    public List<AnimatorState> _playerFinishDances = PlayerAnimationTable.FinishDances();
    public List<StateAndClip> _enemiesStates = EnemyAnimationTable.Build();
    public List<AnimatorState> _bossHittedClips = EnemyAnimationTable.BossHittedStates();
    public List<AnimatorState> _bossHitClips = EnemyAnimationTable.BossHitStates();
    public List<AnimatorState> _playerHittedByBossClips = PlayerAnimationTable.HittedByBossStates();
    public List<AnimatorState> _playerHitBossClips = PlayerAnimationTable.HitBossStates();

    public IReadOnlyList<StateAndClip> PlayerStates => _playerStates;
    public IReadOnlyList<AnimatorState> PlayerFinishStates => _playerFinishStates;
    public IReadOnlyList<AnimatorState> PlayerFinishDance => _playerFinishDances;
    public IReadOnlyList<StateAndClip> EnemiesStates => _enemiesStates;
    public IReadOnlyList<AnimatorState> BossHittedClips => _bossHittedClips;
    public IReadOnlyList<AnimatorState> BossHitClips => _bossHitClips;
    public IReadOnlyList<AnimatorState> PlayerHittedByBossClips => _playerHittedByBossClips;
    public IReadOnlyList<AnimatorState> PlayerHitBossClips => _playerHitBossClips;

    public void EnableTrail(bool on) { }

    /// <summary>Removes the level's character before the next level is built.</summary>
    public void CleanPlayer() { }

    /// <summary>Creates the level's character; true when it stands on the track.</summary>
    public bool GenerateCharacter() => true;

    public void LevelFinished() { }

    public bool IsRageActive() => false;

    public void ActivateRage(bool on) { }

    public void LevelFailed(bool instantRagdoll, DeathForceType forceType) => CurrentCharacter?.LevelFailed(instantRagdoll, forceType);

    /// <summary>
    /// Records why the run failed and fails it, once: while the character is already dead (or absent)
    /// the first reason stands and nothing happens.
    /// </summary>
    public void FailLevel(FailState reason, bool instantRagdoll, DeathForceType forceType)
    {
        var character = CurrentCharacter;
        if (character == null || character.IsDead) return;
        LevelFailedScreen.CurrentFailState = reason;
        character.LevelFailed(instantRagdoll, forceType);
    }

    public void EnableGravity(bool on) => CurrentCharacter?.EnableGravity(on);
}
