using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Flow.Config;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// The catalogue of obstacle templates. Placers ask it for a kind; it resolves the enemy and
/// power-food families chosen by the remote configuration, picks among the templates of the
/// kind at random and hands out the power amounts every obstacle applies.
/// </summary>
public sealed class ObstacleManager : Singleton<ObstacleManager>
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    public Template? _gemLink;
    public Template? _keyLink;
    public List<PowerPackData> _powerPackData = new();
    public List<ObstacleData> _simpleObstacle = new();
    public List<EnemiesPackData> _enemiesPacks = new();

    /// <summary>Position of the next finish-points enemy of the Default family; kept for the whole game.</summary>
    public int ProfessorIndex;

    private PowerAddData? addPowerData;
    private IReadOnlyList<int>? _bossPages;

    public EnemyPackType CurrentEnemyPack => VaroKitGameConfig.EnumOr(Kit.gameConfig.enemyPackType, EnemyPackType.Default);

    public PowerPackType CurrentPackType
    {
        get
        {
            var wanted = VaroKitGameConfig.EnumOr(Kit.gameConfig.foodPackType, PowerPackType.Protein);
            foreach (var p in _powerPackData)
                if (p.packType == wanted) return wanted;
            return PowerPackType.Protein;
        }
    }

    public PowerAddData AddPowerData => addPowerData ??= Kit.gameConfig.Lists.HitConfig;

    public IReadOnlyList<int> BossPages => _bossPages ??= Kit.gameConfig.Lists.BossPages;

    protected override void OnAwake()
    {
        if (_simpleObstacle.Count == 0) _simpleObstacle = ObstacleTemplates.Simple();
        if (_enemiesPacks.Count == 0) _enemiesPacks = EnemyLooks.Packs();
        if (_powerPackData.Count == 0) _powerPackData = LootTemplates.PowerPacks();
        _gemLink ??= LootTemplates.Gem;
        _keyLink ??= LootTemplates.Key;
    }

    public Template? GetObstacleByType(ObstacleType type)
    {
        if (type is ObstacleType.EnemyToxicRunner or ObstacleType.EnemyFinishPoints or ObstacleType.EnemyBoss)
            return GetEnemy(type);
        foreach (var data in _simpleObstacle)
            if (data.type == type) return Draw(data.obstaclesPack, type);
        return Missing(type);
    }

    /// <summary>A power-food template of the current family; with no such size there, the first size it has.</summary>
    public Template? GetLootPowerLink(PowerLootType type)
    {
        var pack = CurrentPackType;
        foreach (var data in _powerPackData)
        {
            if (data.packType != pack) continue;
            foreach (var power in data._powerLink)
                if (power.type == type && power.link.Count > 0) return power.link[World.Services.Random.Range(0, power.link.Count)];
            foreach (var power in data._powerLink)
                if (power.link.Count > 0) return power.link[0];
        }
        World.Services.Log.Error("no power loot for type - " + type);
        return null;
    }

    public Template? GetLootGemLink() => _gemLink;

    public Template? GetLootKeyLink() => _keyLink;

    /// <summary>
    /// Enemies come from the current family; a family without the kind (or the None family)
    /// falls back to the Default family, so a bad configuration still fills the track.
    /// </summary>
    private Template? GetEnemy(ObstacleType type)
    {
        var current = CurrentEnemyPack;
        var list = FindEnemies(current, type);
        if (list == null && current != EnemyPackType.Default)
        {
            current = EnemyPackType.Default;
            list = FindEnemies(current, type);
        }
        if (list == null || list.Count == 0) return Missing(type);
        if (current == EnemyPackType.Default && type == ObstacleType.EnemyFinishPoints)
        {
            if (ProfessorIndex < list.Count) return list[ProfessorIndex++];
            ProfessorIndex = 1;
            return list[0];
        }
        return list[World.Services.Random.Range(0, list.Count)];
    }

    private List<Template>? FindEnemies(EnemyPackType family, ObstacleType type)
    {
        foreach (var data in _enemiesPacks)
        {
            if (data.type != family) continue;
            foreach (var pack in data.packs)
                if (pack.type == type) return pack.obstaclesPack;
            return null;
        }
        return null;
    }

    private Template? Draw(List<Template> list, ObstacleType type) =>
        list.Count == 0 ? Missing(type) : list[World.Services.Random.Range(0, list.Count)];

    private Template? Missing(ObstacleType type)
    {
        World.Services.Log.Error("no obstacle for type - " + type);
        return null;
    }
}
