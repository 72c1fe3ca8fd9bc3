namespace ChimeraRun.Game.Hosting;

public enum AdsMode
{
    /// <summary>A short simulated rewarded video plays and rewards.</summary>
    Simulated = 0,

    /// <summary>No video is ever available.</summary>
    None = 1,
}
