using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Body;
using ChimeraRun.Game.UI.Framework;
using ChimeraRun.Game.UI.Screens.Heroes;

namespace ChimeraRun.Desktop.Report;

/// <summary>What the loop measured: frame and update times, allocations, draw statistics, start-up, level builds and memory.</summary>
internal sealed class RunStats
{
    /// <summary>A frame longer than one refresh at 60 Hz is a dropped frame; over two is a hitch a player sees.</summary>
    public const double OneRefreshMs = 1000.0 / 60.0;
    public const double TwoRefreshesMs = 2000.0 / 60.0;

    private readonly BuildWatch _builds = new();
    private readonly BuildWatch _justBuilt = new();
    private long _seenBlendFrames;

    public SampleSeries FrameMs { get; } = new(countOver: [OneRefreshMs, TwoRefreshesMs]);
    public SampleSeries UpdateMs { get; } = new();

    /// <summary>Every frame shown, start-up apart, for the worst frame and the slow ones after start-up.</summary>
    public ShownFrames Shown { get; } = new();

    /// <summary>The longest frames after start-up, with where their time went (the window's runs only).</summary>
    public HitchLog Hitches { get; } = new();

    /// <summary>True until the first level has been built: start-up, whose frames are judged on their own.</summary>
    public bool StartingUp => LevelBuildMs.Count == 0;
    public SampleSeries AllocBytes { get; } = new();

    /// <summary>Allocations of the frames in which the monster was running on a built level.</summary>
    public SampleSeries RunningAllocBytes { get; } = new();

    /// <summary>Wall-clock time of each level build, and the resident memory just after it.</summary>
    public SampleSeries LevelBuildMs { get; } = new(256);
    public SampleSeries RssMbAtBuild { get; } = new(256);

    /// <summary>Time and allocations of the running frames in which a body part was blending (door changes mid-run).</summary>
    public SampleSeries BlendFrameMs { get; } = new();
    public SampleSeries BlendAllocBytes { get; } = new();

    /// <summary>Frames drawn while the heroes shop was up, its preview room included.</summary>
    public SampleSeries ShopFrameMs { get; } = new(1 << 13);

    /// <summary>The worst frame from pressing the shop's button the first time until it stands (-1 before).</summary>
    public double ShopFirstOpenMaxMs { get; private set; } = -1;
    public int ShopDrawCallsMax { get; private set; }
    public int ShopTrianglesMax { get; private set; }
    private int _shopFirstOpenFrames;
    /// <summary>Frames of the first opening: the slide-in, the tab's build and the first turn of the preview.</summary>
    private const int ShopFirstOpenFrames = 90;

    /// <summary>Part blends started so far.</summary>
    public int BlendsStarted { get; private set; }

    /// <summary>Files one frame's time, the frames of start-up (until the first level is built) apart.</summary>
    public void AddFrame(double ms)
    {
        FrameMs.Add(ms);
        Shown.Add(ms, StartingUp);
    }

    /// <summary>Counts one frame's allocations, also as running when it was.</summary>
    public void AddAllocation(long bytes, bool running)
    {
        AllocBytes.Add(bytes);
        if (running) RunningAllocBytes.Add(bytes);
    }
    public long Frames { get; set; }
    public double SimSeconds { get; set; }
    public int DrawCalls { get; set; }
    public int Triangles { get; set; }
    public double StartToFirstFrameMs { get; private set; } = -1;
    public double StartToPlayableMs { get; private set; } = -1;

    /// <summary>After each frame: notes the first frame, the first playable moment and each level build that finished.</summary>
    public void Observe(GameHost host)
    {
        ObserveBlends(host);
        ObserveShop(host);
        if (StartToFirstFrameMs < 0) StartToFirstFrameMs = ProcessClock.SinceStartMs;
        if (StartToPlayableMs < 0 && host.IsPlayable) StartToPlayableMs = ProcessClock.SinceStartMs;
        // Outside the scene, so read from the host's world registry: there is no level manager while loading.
        var levels = host.World.GetSingleton<LevelManager>();
        if (!_builds.Passed(levels)) return;
        LevelBuildMs.Add(levels!.LastBuildMs);
        RssMbAtBuild.Add(ProcessClock.RssMb);
    }

    /// <summary>True on the frame a level build finished, asked before that frame's figures are taken.</summary>
    public bool LevelJustBuilt(GameHost host) => _justBuilt.Passed(host.World.GetSingleton<LevelManager>());

    /// <summary>Files the frame just measured under the part blends when one ran in it.</summary>
    private void ObserveBlends(GameHost host)
    {
        var blends = PartBlendSystem.Find(host.World);
        if (blends == null || FrameMs.Count == 0 || AllocBytes.Count == 0) return;
        BlendsStarted = blends.Started;
        if (blends.BlendingFrames == _seenBlendFrames) return;
        _seenBlendFrames = blends.BlendingFrames;
        // Mid-run only: a blend still going as the level ends shares its frames with the screens.
        if (!host.IsRunning) return;
        BlendFrameMs.Add(FrameMs[FrameMs.Count - 1]);
        BlendAllocBytes.Add(AllocBytes[AllocBytes.Count - 1]);
    }

    /// <summary>Files the frame just measured under the heroes shop when it was up.</summary>
    private void ObserveShop(GameHost host)
    {
        if (FrameMs.Count == 0 || host.World.GetSingleton<GUIPopupManager>()?.CurrentPopup is not HeroesPopup) return;
        var ms = FrameMs[FrameMs.Count - 1];
        ShopFrameMs.Add(ms);
        ShopDrawCallsMax = Math.Max(ShopDrawCallsMax, DrawCalls);
        ShopTrianglesMax = Math.Max(ShopTrianglesMax, Triangles);
        if (_shopFirstOpenFrames >= ShopFirstOpenFrames) return;
        _shopFirstOpenFrames++;
        ShopFirstOpenMaxMs = Math.Max(ShopFirstOpenMaxMs, ms);
    }

    /// <summary>True once <paramref name="levels"/> levels have been built; never when no count was asked for.</summary>
    public bool BuiltLevels(int? levels) => levels is { } n && LevelBuildMs.Count >= n;

    /// <summary>Frames after the first (which is start-up, reported on its own) longer than <paramref name="ms"/>.</summary>
    public int FramesOver(double ms) => FrameMs.CountOver(ms);

    /// <summary>
    /// How far resident memory rose, in percent, from the build a tenth of the way in (pools and caches
    /// filled by then) to the highest after it; null with fewer than two builds.
    /// </summary>
    public double? RssDriftPercent()
    {
        var n = RssMbAtBuild.Count;
        if (n < 2) return null;
        var from = Math.Max(1, n / 10);
        var baseline = RssMbAtBuild[from - 1];
        var peak = RssMbAtBuild.Max(from);
        return baseline > 0 ? Math.Max(0, (peak - baseline) / baseline * 100.0) : null;
    }

    /// <summary>
    /// The index in <paramref name="series"/> from which samples count as steady running (start-up
    /// and the first level build are behind). Each series has its own count: a window loop that
    /// draws faster than the simulation steps records fewer update samples than frames.
    /// </summary>
    public static int SteadyFrom(SampleSeries series) => series.Count / 2;
}
