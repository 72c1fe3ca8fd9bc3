using System.Numerics;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.UI;

/// <summary>
/// Places the active children of its element, recomputed with the layout every frame. Children
/// are anchored at the centre; sizes come from each child's size unless the group controls them.
/// </summary>
public abstract class LayoutGroup : Component
{
    private readonly List<RectTransform> _children = new();

    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }
    public float PaddingBottom { get; set; }

    /// <summary>Where the block of children sits when it is smaller than the element.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.MiddleCenter;

    internal void Arrange(RectTransform self)
    {
        RectTransform.CollectActiveChildren(Transform, _children);
        if (_children.Count == 0) return;
        var r = self.Rect;
        var inner = new UiRect(r.X + PaddingLeft, r.Y + PaddingBottom,
            r.Width - PaddingLeft - PaddingRight, r.Height - PaddingBottom - PaddingTop);
        Place(_children, inner, r.Center);
    }

    /// <summary>Positions the children inside <paramref name="inner"/>; positions go to the children relative to <paramref name="centre"/>.</summary>
    protected abstract void Place(List<RectTransform> children, UiRect inner, Vector2 centre);

    /// <summary>0, 0.5 or 1 across: how far into the free room the block is pushed.</summary>
    protected float AlignX => (int)ChildAlignment % 3 * 0.5f;

    /// <summary>0, 0.5 or 1 down from the top.</summary>
    protected float AlignDown => (int)ChildAlignment / 3 * 0.5f;
}
