namespace ChimeraRun.Game.Flow.Boot;

/// <summary>The rewarded-video views of this ad place should refresh (<c>OnVideoRefresh</c> of <c>GameHelperManager</c>).</summary>
public readonly record struct VideoRefresh(string Placement);
