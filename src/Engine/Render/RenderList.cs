namespace ChimeraRun.Engine.Render;

/// <summary>
/// The enabled items of one kind, as the renderer walks them every frame. Add and remove
/// are constant time (removal moves the last item into the hole), so pooled effects that
/// switch on and off often cost nothing.
/// </summary>
public sealed class RenderList<T> where T : class, IRenderListItem
{
    private T[] _items = new T[16];

    public int Count { get; private set; }

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.RenderListIndex >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        item.RenderListIndex = Count;
        _items[Count++] = item;
    }

    public void Remove(T item)
    {
        var i = item.RenderListIndex;
        if (i < 0 || i >= Count || _items[i] != item) return;
        var last = _items[--Count];
        _items[i] = last;
        last.RenderListIndex = i;
        _items[Count] = null!;
        item.RenderListIndex = -1;
    }
}
