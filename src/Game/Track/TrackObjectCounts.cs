namespace ChimeraRun.Game.Track;

/// <summary>
/// How many obstacles and pick-ups of each type the placers created for the current level;
/// the level manager starts it afresh at every build and the run report shows it.
/// </summary>
public sealed class TrackObjectCounts
{
    private readonly SortedDictionary<string, int> _obstacles = new(StringComparer.Ordinal);
    private readonly SortedDictionary<string, int> _pickups = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, int> Obstacles => _obstacles;
    public IReadOnlyDictionary<string, int> Pickups => _pickups;

    public void CountObstacle(string type, int count = 1) => Add(_obstacles, type, count);

    public void CountPickup(string type, int count = 1) => Add(_pickups, type, count);

    public void Clear()
    {
        _obstacles.Clear();
        _pickups.Clear();
    }

    private static void Add(SortedDictionary<string, int> map, string type, int count) =>
        map[type] = map.GetValueOrDefault(type) + count;
}
