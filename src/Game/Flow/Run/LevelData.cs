using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.Flow.Run;

/// <summary>
/// The state of the one level being played: run state, power and rage gauges, loot and kill
/// counters, the monster the doors hand out and the door pairs left. The level flow makes a
/// new one for every level; its events go through the world, so subscribers stay attached across levels.
/// </summary>
public sealed class LevelData
{
    private readonly World _world;
    private readonly PlayerController? _player;

    /// <param name="player">The controller of the monster that runs this level, handed by the level flow; a run state made without one has no monster, which is never in rage.</param>
    public LevelData(World world, PlayerController? player = null)
    {
        _world = world;
        _player = player;
    }

    public bool KeyGenerated { get; set; }
    public SequenceName FinishType { get; set; } = SequenceName.MonsterPoints;
    public LevelType LevelType { get; set; } = LevelType.None;
    private LevelDataState levelState = LevelDataState.None;
    /// <summary>The power every level starts with and the most the gauge holds.</summary>
    public const float FullPower = 100f;

    public float PowerValueMax = FullPower;
    public float CurrentPower = 30;
    public PlayerCharType CollectCharType { get; set; } = PlayerCharType.None;
    public List<PartsToCollect>? CollectRandomChars { get; set; }
    public int RightPartsCollected;
    public int FinalRewardPoints;
    public List<List<PartRootType>> LevelPartsPairs = new();
    public float RageValueMax = 100;
    public float CurrentRage;
    public int MoneyLooted { get; set; }
    public int MutagensLooted { get; set; }
    public int EnemyKills { get; set; }
    public int finishWallSpawned;
    public int maxWallLeft;
    public int maxWallHit;

    public LevelDataState LevelState
    {
        get => levelState;
        set
        {
            if (value == levelState) return;
            levelState = value;
            // The run state machine does what the new state sets off (and the run's own events) before the change is announced.
            RunStateMachine.Of(_world).Enter(this, value);
            _world.Events.Raise(new LevelStateChanged(value));
        }
    }

    public float PowerProgress => CurrentPower / PowerValueMax;
    public float RageProgress => CurrentRage / RageValueMax;

    /// <summary>Seconds rage lasts; read from the configuration on every access.</summary>
    public float RageTimer => VaroKit.Of(_world).gameConfig.rushTime;

    public void ChangeLevelState(LevelDataState nextState) => LevelState = nextState;

    /// <summary>Used by the level-finished trigger and a won boss duel.</summary>
    public void FinishLevel() => LevelState = LevelDataState.Finished;

    /// <summary>Used by the finish brick wall.</summary>
    public void FinishWallLevel() => LevelState = LevelDataState.Finished;

    public void AddPower(float add)
    {
        // Rage makes the running character immune to losses; gains still count.
        if (add <= 0f && levelState == LevelDataState.Started && IsRageActive()) return;
        CurrentPower = Math.Clamp(CurrentPower + add, 0f, PowerValueMax);
        _world.Events.Raise(new PowerProgressChanged(PowerProgress));
    }

    public void SetPower(float fraction)
    {
        CurrentPower = Math.Clamp(fraction * 100f, 0f, PowerValueMax);
        _world.Events.Raise(new PowerProgressChanged(PowerProgress));
    }

    public void AddRage(float add)
    {
        if (IsRageActive()) return;
        CurrentRage = Math.Clamp(CurrentRage + add, 0f, RageValueMax);
        if (CurrentRage >= RageValueMax) _player?.ActivateRage(true);
        _world.Events.Raise(new RageProgressChanged(RageProgress));
    }

    public void SetRageValue(float fraction)
    {
        CurrentRage = Math.Clamp(RageValueMax * fraction, 0f, RageValueMax);
        _world.Events.Raise(new RageProgressChanged(RageProgress));
    }

    public void AddMoney(int count)
    {
        MoneyLooted += count;
        _world.Events.Raise(new GameMoneyChanged(MoneyLooted));
    }

    public void AddMutagens(int count)
    {
        MutagensLooted += count;
        _world.Events.Raise(new GameMutagensChanged(MutagensLooted));
    }

    public void AddKills(int count)
    {
        EnemyKills += count;
        _world.Events.Raise(new GameKillsChanged(EnemyKills));
    }

    /// <summary>The pair for the next mutate door, drawn at random from those left; empty once all are handed out.</summary>
    public List<PartRootType> GetNextDoorPartsPair()
    {
        if (LevelPartsPairs.Count == 0) return new List<PartRootType>();
        var index = _world.Services.Random.Range(0, LevelPartsPairs.Count);
        var pair = LevelPartsPairs[index];
        LevelPartsPairs.RemoveAt(index);
        return pair;
    }

    private bool IsRageActive() => _player?.IsRageActive() ?? false;
}
