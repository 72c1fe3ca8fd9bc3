using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>
/// A place for power food. On its first frame it decides what lies there: a chest key on the
/// first place of a run that passes the key rules, a money gem on bonus levels, power food
/// of the current family otherwise.
/// </summary>
public sealed class LootPowerPlacer : BaseComponent
{
    public PowerLootType type;
    public LootPower? _currentObject;
    public LootKey? _currentKey;
    public LootGem? _currentMoney;

    protected override void Start()
    {
        var manager = ObstacleManager.Instance;
        var data = LevelManager.Instance?.CurrentLevelData;
        if (manager == null || data == null) return;
        GameObject? created;
        if (KeyRulesPass(data))
        {
            data.KeyGenerated = true;
            created = Create(manager.GetLootKeyLink(), LootKey.Kind);
            _currentKey = created?.GetComponent<LootKey>();
        }
        else if (data.FinishType == SequenceName.Bonus)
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
        var config = VaroKit.gameConfig;
        var level = PlayerManager.PlayerLevel;
        // A zero step would make every level a key level by division; treat it as "no key levels".
        if (config.chestKeysEveryLevel <= 0 || level % config.chestKeysEveryLevel != 0) return false;
        if (level <= config.chestKeyAfterLevel) return false;
        if ((PlayerManager.Instance?.TotalKeys ?? 0) > 2) return false;
        return World.Services.Random.Range(0f, 100f) < config.chestKeyChance;
    }

    private GameObject? Create(Template? template, string kind)
    {
        if (template == null) return null;
        var go = template.Instantiate(World, Transform);
        go.Transform.LocalRotation = Quaternion.Identity;
        LevelManager.Instance?.CreatedObjects.CountPickup(kind);
        return go;
    }
}
