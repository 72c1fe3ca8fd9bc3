namespace ChimeraRun.Game.Player;

/// <summary>A praise text should pop up over the run (<c>OnShowPerfectText</c> of <c>PlayerController</c>).</summary>
public readonly record struct PerfectTextShown(PerfectTextType Type);
