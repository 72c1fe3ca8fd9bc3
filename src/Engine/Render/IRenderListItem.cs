namespace ChimeraRun.Engine.Render;

/// <summary>Lets a <see cref="RenderList{T}"/> remove an item in constant time.</summary>
public interface IRenderListItem
{
    /// <summary>Slot in the list holding the item, -1 when not listed.</summary>
    int RenderListIndex { get; set; }
}
