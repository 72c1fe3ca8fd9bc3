namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>One power-food family with its templates by size.</summary>
public sealed class PowerPackData
{
    public PowerPackType packType;
    public List<PowerData> _powerLink = new();
}
