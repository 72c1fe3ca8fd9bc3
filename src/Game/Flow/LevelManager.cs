using System.Collections;
using System.Diagnostics;
using System.Text.Json;
using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Content;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Publisher;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Track;
using ChimeraRun.Game.Track.Decor;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Flow.Run;

namespace ChimeraRun.Game.Flow;

/// <summary>
/// Turns the player's level number into a playable level: maps it onto a world and a place in
/// it, picks the authored track and finish from the world flow, owns the segment generator,
/// makes the run state of each level and switches the track to its finish section.
/// </summary>
public sealed class LevelManager : Singleton<LevelManager>, IRunReportSection
{
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    private UpgradeManager _upgrades = null!;

    private PresetManager _presets = null!;

    // Built before the track content, so registered by the time this manager wakes.
    private PlayerManager _players = null!;
    private SoundManager _sound = null!;
    private PlayerController _player = null!;

    private const string BuildTaskKind = "build";


    public List<FlowData> _generatorData = GeneratorTemplates.Build();
    public SequenceName editorFinish = SequenceName.MonsterPoints;
    public List<LevelFlowWorldData> _worldDataFlow = WorldFlowContent.Build();

    private List<FinishPointsCollect>? _finishPoints;

    /// <summary>The finish sections of the current generator's levels, by kind.</summary>
    private FinishSections? _finishSections;

    public SegmentGenerator? CurrentGenerator { get; private set; }
    public bool IsPlayerSpawned { get; private set; }
    public LevelData? CurrentLevelData { get; private set; }
    public SequenceName EditorFinish => editorFinish;

    /// <summary>Remote data may say 0 levels per world; the world mapping must never divide by it.</summary>
    public static int LevelsPerWorld(World world)
    {
        var perWorld = VaroKit.Of(world).gameConfig.levelsPerWorld;
        return perWorld > 0 ? perWorld : VaroKitGameConfig.DefaultLevelsPerWorld;
    }

    public List<LevelFlowWorldData> WorldData => Kit.gameConfig.Lists.WorldData(_worldDataFlow);

    public static FlowType CurrentPackType(World world) => VaroKitGameConfig.EnumOr(VaroKit.Of(world).gameConfig.chunkFlowType, FlowType.FlowDefault);

    public IReadOnlyList<List<PartRootType>> DoorPartsPairs => Kit.gameConfig.Lists.DoorPartsPairs;

    public List<FinishPointsCollect> FinishPoints => _finishPoints ??=
    [
        Row(0, 1, 3), Row(1, 2, 4), Row(2, 3, 5), Row(3, 4, 6), Row(4, 5, 7), Row(5, 6, 9), Row(6, 10, 10),
    ];

    public string ReportName => "track";

    public void WriteReport(Utf8JsonWriter w) => TrackReport.Write(w, this);

    /// <summary>
    /// Wall-clock time and frames the last build took, from its start to the level being ready; on
    /// the first start, from the frame after the scene's start-up, which is not the level's doing.
    /// </summary>
    public float LastBuildMs { get; private set; }
    public int LastBuildFrames { get; private set; }

    /// <summary>Levels this manager has finished building, so a watcher can tell a new build from the last one.</summary>
    public int BuildCount { get; private set; }

    /// <summary>What the placers created on the current level, by type.</summary>
    public TrackObjectCounts CreatedObjects { get; } = new();

    private int PlayerLevel => _players.PlayerLevel;

    protected override void OnAwake()
    {
        _players = Require<PlayerManager>();
        _sound = Require<SoundManager>();
        _player = Require<PlayerController>();
        World.Time.TargetFrameRate = 60;
        for (var i = 0; i < _generatorData.Count; i++)
        {
            if (_generatorData[i].type != FlowType.Test) continue;
            _generatorData.RemoveAt(i);
            break;
        }
        foreach (var problem in ContentValidator.BuiltIn)
            World.Services.Log.Error("Track content: " + problem);
    }

    protected override void Start()
    {
        _upgrades = Require<UpgradeManager>();
        _presets = Require<PresetManager>();
        CreateGenerator();
        StopTask(BuildTaskKind);
        StartTask(BuildTask(null, firstStart: true), BuildTaskKind);
    }

    public int GetCurrentWorld(bool forUi)
    {
        var l = PlayerLevel - 1;
        var n = LevelsPerWorld(World);
        return (l < n ? 0 : l / n) + (forUi ? 1 : 0);
    }

    public int GetCurrentWorldLevel(bool forUi)
    {
        var l = PlayerLevel - 1;
        var n = LevelsPerWorld(World);
        return (l < n ? l : l % n) + (forUi ? 1 : 0);
    }

    public LevelFlowValue CurrentLevelFlowValue()
    {
        // An empty flow or world is broken data; the player still gets a level to play.
        var worlds = WorldData;
        if (worlds.Count == 0) return FallbackLevel("The world flow has no worlds");
        var w = Math.Clamp(GetCurrentWorld(false), 0, worlds.Count - 1);
        var list = worlds[w].worldData;
        if (list == null || list.Count == 0) return FallbackLevel($"World {w} of the world flow has no levels");
        var i = Math.Clamp(GetCurrentWorldLevel(false), 0, list.Count - 1);
        return list[i];
    }

    public static SequenceName GetFinishType(LevelFlowValue flowValue) => flowValue.finishType;

    /// <summary>
    /// A flow entry that names a track the generator does not have would never finish building and
    /// leave the player at the loading cover; it plays one of the tracks there are instead.
    /// </summary>
    private int TrackIndex(SegmentGenerator generator, int levelIndex)
    {
        var count = generator.Levels.Count;
        if (count == 0 || (levelIndex >= 0 && levelIndex < count)) return levelIndex;
        var index = (levelIndex % count + count) % count;
        World.Services.Log.Error($"The world flow asks for track {levelIndex}, but the generator has {count}; playing track {index}");
        return index;
    }

    private LevelFlowValue FallbackLevel(string problem)
    {
        World.Services.Log.Error(problem + "; playing a regular level on track 0");
        return new LevelFlowValue { type = LevelType.Regular, finishType = SequenceName.MonsterPoints };
    }

    public void GenerateNextLevel(Action? onGeneratorReady)
    {
        World.Events.Raise(new GeneratorRefresh());
        CurrentGenerator?.Clear();
        _player.CleanPlayer();
        StopTask(BuildTaskKind);
        StartTask(BuildTask(onGeneratorReady, firstStart: false), BuildTaskKind);
    }

    public bool IsGeneratorReady() => CurrentGenerator != null && IsPlayerSpawned && CurrentGenerator.IsReady;

    public bool IsGenerationsDone() => CurrentGenerator != null && CurrentGenerator.GenerationProgress >= 1f && CurrentGenerator.IsReady;

    /// <summary>Every freshly built track runs without a finish section until the finish line asks for one.</summary>
    public void ResetFinishSequnces() => _finishSections?.DisableAll();

    public void ChangeGeneratorSequence(SequenceName nextSequence)
    {
        var level = CurrentGenerator?.CurrentLevel;
        if (level == null || _finishSections?.Of(level, nextSequence) is not { } section) return;
        section.Enabled = true;
        level.GoToSequence(level.IndexOf(section));
    }

    public void UpdateCollectAfterRepick()
    {
        var data = CurrentLevelData;
        if (data == null) return;
        var upgrades = _upgrades;
        if (upgrades == null) return;
        var bonus = data.FinishType == SequenceName.Bonus && Kit.gameConfig.charsBonusOn == 1;
        PlayerCharType target;
        if (PlayerController.PlayType(World) == CharPlayType.CollectSelected)
        {
            var picked = upgrades.LastPickedChar;
            target = bonus ? PlayerCharType.Cash : picked == PlayerCharType.Default ? upgrades.GetMainCharToCollect() : picked;
        }
        else
        {
            target = bonus ? PlayerCharType.Cash : upgrades.GetMainCharToCollect();
        }
        data.CollectCharType = target;
        data.CollectRandomChars = upgrades.GetPartsToCollect(target, 5);
    }

    public void ChangeEditorFinish()
    {
        editorFinish = editorFinish switch
        {
            SequenceName.MonsterPoints => SequenceName.BossFight,
            SequenceName.BossFight => SequenceName.Bonus,
            SequenceName.Bonus => SequenceName.None,
            _ => SequenceName.MonsterPoints,
        };
        if (editorFinish != SequenceName.None && CurrentLevelData != null) CurrentLevelData.FinishType = editorFinish;
    }


    private static FinishPointsCollect Row(int point, float low, float high) => new() { point = point, randomPoints = new Vector2(low, high) };

    private void CreateGenerator()
    {
        FlowData? chosen = null;
        var pack = CurrentPackType(World);
        foreach (var d in _generatorData)
            if (d.type == pack) { chosen = d; break; }
        chosen ??= _generatorData.Count > 0 ? _generatorData[0] : null;
        if (chosen?.link == null)
        {
            World.Services.Log.Error("Level manager has no segment generator template");
            CurrentGenerator = null;
            _finishSections = null;
            return;
        }
        var go = chosen.link.Instantiate(World, Transform);
        go.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        go.Transform.LocalScale = Vector3.One;
        CurrentGenerator = go.GetComponent<SegmentGenerator>();
        _finishSections = go.GetComponent<FinishSections>();
        if (CurrentGenerator == null) World.Services.Log.Error($"Generator template '{chosen.link.Name}' makes no segment generator");
    }

    private IEnumerator BuildTask(Action? onGeneratorReady, bool firstStart)
    {
        var startedAt = Stopwatch.GetTimestamp();
        var startFrame = World.Time.FrameCount;
        IsPlayerSpawned = false;
        _presets.SetPreset();
        _sound.currentGatePitch = 0;
        World.Time.TimeScale = 1f;
        yield return Wait.EndOfFrame;

        if (firstStart)
        {
            yield return null;
            // That frame let the rest of the new scene start up; the level's build begins now.
            startedAt = Stopwatch.GetTimestamp();
            startFrame = World.Time.FrameCount;
        }
        else
        {
            while (CurrentGenerator != null && (CurrentGenerator.IsReady || CurrentGenerator.SegmentCount >= 1)) yield return null;
            yield return Wait.EndOfFrame;
            if (CurrentGenerator != null) World.Destroy(CurrentGenerator.GameObject);
            CreateGenerator();
            yield return null;
        }

        var generator = CurrentGenerator;
        if (generator == null) yield break;
        var flow = CurrentLevelFlowValue();
        generator.StartLevel = TrackIndex(generator, flow.levelIndex);
        var data = new LevelData(World, _player);
        CurrentLevelData = data;
        CreatedObjects.Clear();
        data.FinishType = GetFinishType(flow);
        foreach (var pair in DoorPartsPairs) data.LevelPartsPairs.Add(new List<PartRootType>(pair));
        ResetFinishSequnces();
        generator.StartGeneration();
        UpdateCollectAfterRepick();
        data.CurrentPower = LevelData.FullPower;
        data.LevelType = flow.type;
        data.ChangeLevelState(LevelDataState.NotStarted);
        var spawned = _player.GenerateCharacter();
        yield return null;

        while (!(generator.IsReady && generator.SegmentCount >= 1)) yield return null;
        while (generator.GenerationProgress < 1f) yield return null;
        IsPlayerSpawned = spawned;
        yield return null;

        LastBuildMs = (float)Stopwatch.GetElapsedTime(startedAt).TotalMilliseconds;
        LastBuildFrames = (int)(World.Time.FrameCount - startFrame);
        BuildCount++;
        onGeneratorReady?.Invoke();
        World.Events.Raise(new LevelLoaded());
    }

}
