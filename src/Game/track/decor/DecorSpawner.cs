using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>A decor spot in a segment: on its first frame it takes a scenery piece of the current theme and size.</summary>
public sealed class DecorSpawner : BaseComponent
{
    private static readonly DecorSizeType[] Rhythm =
        [DecorSizeType.DecorX2, DecorSizeType.DecorX1, DecorSizeType.DecorX3, DecorSizeType.DecorX15, DecorSizeType.DecorX1, DecorSizeType.DecorX4];

    public DecorSizeType size = DecorSizeType.DecorX1;
    public GameObject? currentDecor;

    /// <summary>The authored size pattern along a segment, so big and small pieces alternate.</summary>
    public static DecorSizeType SizeFor(int index) => Rhythm[index % Rhythm.Length];

    protected override void Start()
    {
        var link = DecorManager.Instance?.GetDecorLinkBySize(size);
        if (link == null) return;
        currentDecor = link.Instantiate(World, Transform);
    }
}
