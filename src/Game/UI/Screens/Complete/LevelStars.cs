using System.Globalization;
using System.Text.Json;
using ChimeraRun.Engine.UI;
using ChimeraRun.Engine.UI.Sprites;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Progress;
using ChimeraRun.Game.Flow.Helpers;
using ChimeraRun.Game.Flow.Run;
using ChimeraRun.Game.Publisher;

namespace ChimeraRun.Game.UI.Screens.Complete;

/// <summary>
/// The stars over the level complete title: they tell how well the level went, by the right
/// parts the monster wore at the finish (the same count the judges score), and a points finish
/// shows the judges' total under them.
/// </summary>
public sealed class LevelStars : Singleton<LevelStars>, IRunReportSection
{
    public const int MaxStars = 3;
    public const string StarOn = "UiStar";
    public const string StarOff = "UiStarOff";

    /// <summary>The stars from the first to the last.</summary>
    public List<Image> stars = new();

    /// <summary>"POINTS n", shown only after a points finish.</summary>
    public Text? pointsText;

    public int Shown { get; private set; }
    public int Points { get; private set; }

    public string ReportName => "stars";

    private LevelManager _levels = null!;
    private IVaroKit? _kit;

    /// <summary>The publisher kit of this object's world: its texts.</summary>
    private IVaroKit Kit => _kit ??= VaroKit.Of(World);

    protected override void OnAwake() => _levels = Require<LevelManager>();

    /// <summary>Three for the whole monster collected, two for at least half of it, one for finishing at all.</summary>
    public static int Rate(int rightParts) =>
        rightParts >= UpgradeManager.FullBodyCount ? 3 : rightParts * 2 >= UpgradeManager.FullBodyCount ? 2 : 1;

    protected override void OnEnable()
    {
        var run = _levels.CurrentLevelData;
        Shown = Rate(run?.RightPartsCollected ?? 0);
        for (var i = 0; i < stars.Count; i++) stars[i].Sprite = UiAtlas.Get(i < Shown ? StarOn : StarOff);
        var points = run?.FinishType == SequenceName.MonsterPoints;
        Points = points ? run!.FinalRewardPoints : 0;
        if (pointsText == null) return;
        pointsText.GameObject.SetActive(points);
        var n = Points.ToString(CultureInfo.InvariantCulture);
        if (points) pointsText.Content = ("POINTS " + n).Translate(Kit, "complete_points", n);
    }

    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteNumber("stars", Shown);
        w.WriteNumber("points", Points);
    }
}
