using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles.Looks;
using ChimeraRun.Game.Player.Catalogue;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>
/// Links a mutate door template to its built sides: the side roots, their effect roots, and the
/// figure's six part renderers, which light up green or red for the pair the door hands out.
/// </summary>
internal static class MutateDoorWiring
{
    public static readonly Material SelectedGreen = PropKit.Glow("DoorFigureGreen", DoorLooks.GreenPanel, PropKit.Shade(DoorLooks.GreenPanel, 0.8f));
    public static readonly Material SelectedRed = PropKit.Glow("DoorFigureRed", DoorLooks.RedPanel, PropKit.Shade(DoorLooks.RedPanel, 0.8f));

    public static void Bind(ObstacleMutateDoorBase door, string greenSide, string? redSide)
    {
        var green = door.Transform.Find(greenSide);
        var red = redSide == null ? null : door.Transform.Find(redSide);
        door._selectedMatGreen = SelectedGreen;
        door._selectedMatRed = SelectedRed;
        if (green != null)
        {
            door._greenFxRoot = green.Find("GreenFxRoot");
            Parts(green, door._greenDoorParts);
        }
        if (red != null)
        {
            door._redFxRoot = red.Find("RedFxRoot");
            Parts(red, door._redDoorParts);
        }
        switch (door)
        {
            case ObstacleMutateDoorAlt alt:
                alt._greenChelRoot = green?.Find("Figure");
                alt._redChelRoot = red?.Find("Figure");
                break;
            case ObstacleMutateDoorBonus bonus:
                bonus._greenChelRoot = green?.Find("Figure");
                break;
            default:
                door._greenRoot = green;
                door._redRoot = red;
                break;
        }
    }

    private static void Parts(Transform side, List<DoorCharParts> into)
    {
        var figure = side.Find("Figure");
        if (figure == null) return;
        foreach (var slot in CharacterCatalogue.Slots)
            into.Add(new DoorCharParts { type = slot, _part = figure.Find(slot.ToString())?.GameObject.GetComponent<MeshRenderer>() });
    }
}
