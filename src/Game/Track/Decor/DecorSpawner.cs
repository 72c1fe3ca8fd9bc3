using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Track.Decor;

/// <summary>A decor spot in a segment: on its first frame it takes a scenery piece of the current theme and size.</summary>
public sealed class DecorSpawner : BaseComponent
{
    private DecorManager _decor = null!;

    public DecorSizeType size = DecorSizeType.DecorX1;
    public GameObject? currentDecor;

    protected override void Awake()
    {
        base.Awake();
        _decor = Require<DecorManager>();
    }

    protected override void Start()
    {
        var link = _decor.GetDecorLinkBySize(size);
        if (link == null) return;
        currentDecor = link.Instantiate(World, Transform);
    }
}
