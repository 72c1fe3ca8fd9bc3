using System.Collections;
using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// A place in a segment where an obstacle of one kind may stand. Once the level is generated
/// it asks the catalogue for a template of its kind and creates the obstacle as its child.
/// A queued placer waits for its segment's queue instead of starting by itself.
/// </summary>
public class ObstaclePlacer : BaseComponent
{
    private LevelManager _levels = null!;

    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private ObstacleManager _obstacles = null!;

    private const string GenerateTask = "generate";

    public ObstacleType type;
    public float spawnChance = 1f;
    public bool queuedObstacle;
    public GameObject? _currentObject;

    public bool QueuedObstacle => queuedObstacle;

    protected override void Awake()
    {
        base.Awake();
        _levels = Require<LevelManager>();
        _obstacles = Require<ObstacleManager>();
    }

    protected override void Start()
    {
        if (!queuedObstacle) GenerateObstacle();
    }

    public virtual void GenerateObstacle() => StartTask(Generate(), GenerateTask);

    private IEnumerator Generate()
    {
        if (_currentObject != null)
        {
            World.Destroy(_currentObject);
            _currentObject = null;
        }
        while (!_levels.IsGenerationsDone()) yield return null;
        if (type == ObstacleType.None) yield break;
        if (World.Services.Random.Value >= spawnChance) yield break;
        if (type == ObstacleType.MutateDoor) type = DoorFor(_levels.CurrentLevelData);
        var manager = _obstacles;
        var template = manager?.GetObstacleByType(type);
        if (manager == null || template == null) yield break;
        _currentObject = template.Instantiate(World, Transform);
        _currentObject.Transform.LocalRotation = Quaternion.Identity;
        _levels.CreatedObjects.CountObstacle(type.ToString());
        _currentObject.GetComponent<ObstacleBase>()?.OnCreateObstacle();
    }

    /// <summary>Bonus levels get the bonus door; otherwise the alternative door when it is switched on.</summary>
    private ObstacleType DoorFor(LevelData? data)
    {
        if (data?.FinishType == SequenceName.Bonus) return ObstacleType.MutateDoorBonus;
        return Kit.gameConfig.obstacleDoorAltOn == 1 ? ObstacleType.MutateDoorAlt : ObstacleType.MutateDoor;
    }
}
