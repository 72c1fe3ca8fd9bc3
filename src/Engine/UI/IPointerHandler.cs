namespace ChimeraRun.Engine.UI;

/// <summary>A UI component that reacts to presses: down, up (always after a down) and click (released over it).</summary>
public interface IPointerHandler
{
    void OnPointerDown(in UiPointer pointer);
    void OnPointerUp(in UiPointer pointer);
    void OnPointerClick(in UiPointer pointer);
}
