using ChimeraRun.Engine.Animation;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.Player.Body;

/// <summary>One of the two part objects of a slot: its renderer, its own clip player and the bone scalers of its limb.</summary>
public sealed class PlayerPartController : BaseComponent
{
    public PartRootType _rootType;
    public List<PlayerBodyScaler> _partScalers = new();
    private PartRenderer? _renderer;
    private ClipPlayer? _animation;

    public PartRootType PartType => _rootType;
    public IReadOnlyList<PlayerBodyScaler> PartScalers => _partScalers;
    public PartRenderer CachedSkinnedRenderer => _renderer ??= GetComponent<PartRenderer>()!;
    public ClipPlayer? PartAnimation => _animation ??= GetComponent<ClipPlayer>();
}
