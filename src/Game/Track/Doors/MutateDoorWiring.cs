using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Track.Obstacles.Looks;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>
/// Links a mutate door to its sides as its template made them: the side roots, their effect
/// roots, and the figure's six part renderers, which light up green or red for the pair the
/// door hands out.
/// </summary>
internal static class MutateDoorWiring
{
    public static readonly Material SelectedGreen = PropKit.Glow("DoorFigureGreen", DoorLooks.GreenPanel, PropKit.Shade(DoorLooks.GreenPanel, 0.8f));
    public static readonly Material SelectedRed = PropKit.Glow("DoorFigureRed", DoorLooks.RedPanel, PropKit.Shade(DoorLooks.RedPanel, 0.8f));

    public static void Bind(ObstacleMutateDoorBase door, DoorSideParts green, DoorSideParts? red) => door.Bind(green, red, SelectedGreen, SelectedRed);
}
