namespace ChimeraRun.Game.Content;

/// <summary>
/// How far either side of the centre line a runner may go on a segment kind: the deck less its
/// kerbs (runners step beside the kerbs, not on them) and less half a body, so the monster's
/// feet always stand on the deck. Open edges let it run off the deck and fall.
/// </summary>
public static class SegmentWalkway
{
    /// <summary>Half the monster's body across the shoulders, at its running size.</summary>
    public const float BodyMargin = 0.55f;

    /// <summary>How far past an open edge the centre may go: far enough to meet the fall beside the deck.</summary>
    public const float PastOpenEdge = 1f;

    /// <summary>Half the width of the floor itself, kerbs included: past it there is nothing to stand on.</summary>
    public static float DeckHalfWidth(float width) => width * 0.5f;

    /// <summary>The largest lateral offset of the monster's centre on a segment of that kind and width.</summary>
    public static float SteerHalfWidth(SegmentInfo? info, float width)
    {
        var h = DeckHalfWidth(width);
        if (info == null) return h - SegmentMeshes.KerbWidth - BodyMargin;
        if (info.OpenEdges) return h + PastOpenEdge;
        return info.Surface switch
        {
            // Planks and tiles run to the rope or the wall: no kerb to keep off.
            SegmentSurface.Bridge or SegmentSurface.Lab => h - BodyMargin,
            _ => h - SegmentMeshes.KerbWidth - BodyMargin,
        };
    }
}
