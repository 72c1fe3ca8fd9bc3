namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>One enemy family: the templates of its runner, finish-points and boss kinds.</summary>
public sealed class EnemiesPackData
{
    public EnemyPackType type;
    public List<EnemiesPack> packs = new();
}
