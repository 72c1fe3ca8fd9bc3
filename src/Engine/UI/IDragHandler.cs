namespace ChimeraRun.Engine.UI;

/// <summary>A UI component that takes over a press once the finger has moved far enough (pagers, sliders).</summary>
public interface IDragHandler
{
    void OnBeginDrag(in UiPointer pointer);
    void OnDrag(in UiPointer pointer);
    void OnEndDrag(in UiPointer pointer);
}
