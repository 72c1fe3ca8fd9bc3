/*
 * Fills its place with one gem in Start, as a child of the placer, and counts it among the level's
 * created objects.
 */
using System.Numerics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Loot;

/// <summary>A place for a money gem, filled on its first frame.</summary>
public sealed class LootGemPlacer : BaseComponent
{
    private LevelManager _levels = null!;

    private ObstacleManager _obstacles = null!;

    public LootGem? _currentObject;
    public LootKey? _currentKey;

    protected override void Awake()
    {
        base.Awake();
        _levels = Require<LevelManager>();
        _obstacles = Require<ObstacleManager>();
    }

    protected override void Start()
    {
        var template = _obstacles.GetLootGemLink();
        // Without a gem template the place stays empty and uncounted, so the tally grows only when
        // a pick-up was instantiated.
        if (template == null) return;
        var go = template.Instantiate(World, Transform);
        go.Transform.LocalRotation = Quaternion.Identity;
        _currentObject = go.GetComponent<LootGem>();
        _levels.CreatedObjects.CountPickup(LootGem.Kind);
    }
}
