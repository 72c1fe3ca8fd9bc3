using ChimeraRun.Engine.UI;
using Transform = ChimeraRun.Engine.Scene.Transform;
using UiText = ChimeraRun.Engine.UI.Text;

namespace ChimeraRun.Desktop.Ui;

/// <summary>
/// Loads ahead the faces the interface's texts are drawn with at their canvas's size, hidden
/// screens and popups included: a screen shown for the first time then draws at
/// once instead of rasterising its letters on that frame, and no frame waits for them. The canvases are looked through again
/// when they change and every few seconds, for interface built later.
/// </summary>
internal sealed class FontWarmup
{
    private const int LookEveryFrames = 180;
    private readonly UiFontCache _fonts;
    private int _canvasCount = -1;
    private float _scale;
    private int _sinceLook;

    public FontWarmup(UiFontCache fonts) => _fonts = fonts;

    public void Step(IReadOnlyList<Canvas> canvases)
    {
        var scale = canvases.Count > 0 ? canvases[0].Scale : 0f;
        // A new set of canvases comes with a scene being loaded: its faces are asked for then and
        // made on a pool thread, each sent to the GPU on a frame of its own.
        var changed = canvases.Count != _canvasCount || scale != _scale;
        if (changed || ++_sinceLook >= LookEveryFrames)
        {
            _canvasCount = canvases.Count;
            _scale = scale;
            _sinceLook = 0;
            for (var i = 0; i < canvases.Count; i++) Look(canvases[i].Transform, canvases[i].Scale);
        }
        _fonts.UploadReady();
    }

    private void Look(Transform t, float canvasScale)
    {
        var text = t.GameObject.GetComponent<UiText>();
        if (text != null && text.FontSize > 0f) _fonts.Want(text.FontSize * canvasScale);
        for (var i = 0; i < t.ChildCount; i++) Look(t.GetChild(i), canvasScale);
    }
}
