namespace ChimeraRun.Game.Track.Loot;

/// <summary>Size of a power-food pick-up.</summary>
public enum PowerLootType
{
    Small = 0,
    Big = 1,
}
