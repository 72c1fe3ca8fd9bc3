using ChimeraRun.Game.UI.Framework;

namespace ChimeraRun.Desktop.Report;

/// <summary>
/// One slow frame and where its time went: the steps it ran (and the longest), the scene, the
/// interface and the present (which waits for the software GL to finish drawing), with the
/// screen and popup that were up.
/// </summary>
internal readonly record struct Hitch(
    long Frame, long Step, double Ms, int Steps, double LongestStepMs,
    double SceneMs, double UiMs, double PresentMs, ScreenId Screen, PopupId Popup);
