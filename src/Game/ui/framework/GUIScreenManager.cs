using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>Switches between screens with slides and queues requests that arrive during a switch.</summary>
public sealed class GUIScreenManager : Singleton<GUIScreenManager>
{
    public void Show(ScreenId id) { }
}
