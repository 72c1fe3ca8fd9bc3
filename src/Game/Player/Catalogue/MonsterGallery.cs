using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Player.Body;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>
/// A line-up of monsters in rows on a plain floor, lit and framed by one camera: for looking
/// at the catalogue side by side (every monster must read apart from the others).
/// </summary>
public static class MonsterGallery
{
    public const float Spacing = 1.1f;

    /// <summary>Builds the line-up of <paramref name="types"/> in <paramref name="look"/>, <paramref name="columns"/> to a row, and returns the camera.</summary>
    public static Engine.Render.Camera Build(World world, CharacterPartsSO catalogue, IReadOnlyList<PlayerCharType> types, int columns, MonsterLook look = MonsterLook.Own)
    {
        var rows = (types.Count + columns - 1) / columns;
        var settings = RenderSettings.Of(world);
        settings.FogMode = FogMode.None;
        var sun = world.CreateObject("Sun").AddComponent<DirectionalLight>();
        sun.Transform.LocalEulerAngles = new Vector3(50, 150, 0);
        var floor = world.CreateObject("Floor").AddComponent<MeshRenderer>();
        floor.Mesh = new MeshBuilder().Plane(columns * Spacing + 1, rows * 1.6f + 1, Color.FromHex("#CFE8C8")).ToMesh("GalleryFloor");
        floor.OwnsMesh = true;
        floor.Transform.LocalPosition = new Vector3(0, 0, -(rows - 1) * 0.8f);
        for (var i = 0; i < types.Count; i++)
        {
            var config = catalogue.Find(types[i]);
            if (config == null) continue;
            var root = world.CreateObject("Gallery" + types[i]);
            var row = i / columns;
            var col = i % columns;
            root.Transform.LocalPosition = new Vector3((col - (columns - 1) * 0.5f) * Spacing, 0, -row * 1.6f);
            root.Transform.LocalEulerAngles = new Vector3(0, -(col - (columns - 1) * 0.5f) * 8f, 0);
            MonsterBody.Build(world, root.Transform).DressAll(config, look);
        }
        var cam = world.CreateObject("GalleryCamera").AddComponent<Engine.Render.Camera>();
        cam.FieldOfView = 40f;
        // Seen from in front and above, so each row stands clear of the one behind it.
        var depth = rows * 1.6f;
        cam.Transform.LocalPosition = new Vector3(0, depth * 0.8f + 1f, depth * 0.4f + columns * 0.5f);
        cam.Transform.LookAt(new Vector3(0, 0.4f, -(rows - 1) * 0.8f + 0.2f), Vector3.UnitY);
        return cam;
    }
}
