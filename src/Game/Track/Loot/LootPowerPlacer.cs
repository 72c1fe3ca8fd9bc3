using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>
/// A place for power food. On its first frame it decides what lies there: a chest key on the
/// first place of a run that passes the key rules, a money gem on bonus levels, power food
/// of the current family otherwise.
/// </summary>
/// <remarks>
/// Keys go only to places made while the character runs. Our levels are built whole before
/// the first swipe, so a place that still lies out of the player's sight when the run starts
/// takes its key decision when the character comes within sight of it, the moment a track
/// built piece by piece ahead of the runner would have made it. Places already in sight at
/// the start never hold a key.
/// </remarks>
public sealed class LootPowerPlacer : BaseComponent
{
    private PlayerController _controller = null!;
    private LevelManager _levels = null!;

    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private PlayerManager _players = null!;

    private ObstacleManager _obstacles = null!;

    /// <summary>How far ahead of the character a place counts as already made and seen.</summary>
    public const float SightDistance = 60f;

    public PowerLootType type;
    public LootPower? _currentObject;
    public LootKey? _currentKey;
    public LootGem? _currentMoney;

    private KeyWait _keyWait;

    private enum KeyWait { None, ForRunStart, ForSight }

    protected override void Awake()
    {
        base.Awake();
        _controller = Require<PlayerController>();
        _levels = Require<LevelManager>();
        _players = Require<PlayerManager>();
        _obstacles = Require<ObstacleManager>();
    }

    protected override void Start()
    {
        var manager = _obstacles;
        var data = _levels.CurrentLevelData;
        if (manager == null || data == null) return;
        if (KeyRulesPass(data))
        {
            CreateKey(manager, data);
            return;
        }
        CreateFood(manager, data);
        if (data.LevelState == LevelDataState.NotStarted) _keyWait = KeyWait.ForRunStart;
    }

    protected override void Update()
    {
        if (_keyWait == KeyWait.None) return;
        var data = _levels.CurrentLevelData;
        var character = _controller.CurrentCharacter;
        if (data == null || data.KeyGenerated || data.LevelState > LevelDataState.Started)
        {
            _keyWait = KeyWait.None;
            return;
        }
        if (data.LevelState != LevelDataState.Started || character == null) return;
        var inSight = Vector3.Distance(character.Transform.Position, Transform.Position) <= SightDistance;
        if (_keyWait == KeyWait.ForRunStart)
        {
            _keyWait = inSight ? KeyWait.None : KeyWait.ForSight;
            return;
        }
        if (!inSight) return;
        _keyWait = KeyWait.None;
        var manager = _obstacles;
        if (manager == null || !KeyRulesPass(data)) return;
        ClearFood();
        CreateKey(manager, data);
    }

    private void CreateKey(ObstacleManager manager, LevelData data)
    {
        data.KeyGenerated = true;
        _currentKey = Create(manager.GetLootKeyLink(), LootKey.Kind)?.GetComponent<LootKey>();
    }

    private void ClearFood()
    {
        if (_currentObject != null) World.Destroy(_currentObject.GameObject);
        if (_currentMoney != null) World.Destroy(_currentMoney.GameObject);
        _currentObject = null;
        _currentMoney = null;
    }

    private void CreateFood(ObstacleManager manager, LevelData data)
    {
        GameObject? created;
        if (data.FinishType == SequenceName.Bonus)
        {
            created = Create(manager.GetLootGemLink(), LootGem.Kind);
            _currentMoney = created?.GetComponent<LootGem>();
        }
        else
        {
            created = Create(manager.GetLootPowerLink(type), LootPower.Kind);
            _currentObject = created?.GetComponent<LootPower>();
            _currentObject?.OnLootPowerCreated(type);
        }
    }

    /// <summary>At most one key per run, only for places made while the character runs, on every n-th level past the first few, for a player short of keys, by chance.</summary>
    private bool KeyRulesPass(LevelData data)
    {
        if (data.KeyGenerated || data.LevelState != LevelDataState.Started) return false;
        var config = Kit.gameConfig;
        var level = _players.PlayerLevel;
        // A zero step would make every level a key level by division; treat it as "no key levels".
        if (config.chestKeysEveryLevel <= 0 || level % config.chestKeysEveryLevel != 0) return false;
        if (level <= config.chestKeyAfterLevel) return false;
        if (_players.TotalKeys > 2) return false;
        return World.Services.Random.Range(0f, 100f) < config.chestKeyChance;
    }

    private GameObject? Create(Template? template, string kind)
    {
        if (template == null) return null;
        var go = template.Instantiate(World, Transform);
        go.Transform.LocalRotation = Quaternion.Identity;
        _levels.CreatedObjects.CountPickup(kind);
        return go;
    }
}
