/*
 * Assembles the fixed objects of the main scene in one pass through Build: camera rig, sun, two
 * floor planes and the managers. The managers receive their data and materials here by field
 * assignment. The water material is shared between its plane and PresetManager, and the city
 * material between its plane and DecorManager, so both materials are created before either
 * manager. Only the manager objects and TrackGround go under the given parent; the camera rig, sun
 * and planes are created without one.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Track;
using ChimeraRun.Game.Camera;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track;
using ChimeraRun.Game.Track.Decor;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Puts the track's managers into the main scene with their authored parts: the camera rig
/// with its framings, the sun, the water and city floor planes, the colour presets, and the
/// level manager that builds the track.
/// </summary>
public static class TrackSceneContent
{
    private const float PlaneSize = 700f;
    private static readonly Color WaterColor = Color.FromBytes(70, 196, 240);
    private static readonly Color CityFloor = Color.FromBytes(200, 214, 230);

    public static void Build(World world, Transform parent)
    {
        AddCamera(world);
        AddSun(world);
        var water = new Material("Water", WaterColor);
        water.SetColor(PresetManager.ShadowColorProperty, WaterColor * 0.6f);
        var cityFog = new Material("CityFog", CityFloor);

        var decor = world.CreateObject("DecorManager", parent).AddComponent<DecorManager>();
        decor._decorData = DecorProps.Build();
        // Both planes come back inactive, so neither floor shows until its root is switched on.
        decor.waterRoot = Plane(world, "Water", water);
        decor.cityFogRoot = Plane(world, "CityFog", cityFog);
        decor.cityFog = cityFog;

        var presets = world.CreateObject("PresetManager", parent).AddComponent<PresetManager>();
        presets._presetColors = ColorPresets.Build();
        presets.skyboxMaterial = new Material("Sky", ShaderKind.Unlit);
        // The same instance the water plane draws with, not a second material: a colour set
        // through this field appears on the plane.
        presets.waterMaterial = water;
        presets._hairColor = ChimeraRun.Game.Player.Body.CharacterMaterials.Hair;
        presets._skinColor = ChimeraRun.Game.Player.Body.CharacterMaterials.Skin;

        world.CreateObject("LevelManager", parent).AddComponent<LevelManager>();
        world.CreateObject("TrackGround", parent).AddComponent<TrackGround>();
    }

    /// <summary>
    /// Nests three objects, rig, shake pivot and camera, so a shake can offset the pivot while the
    /// rig keeps its own pose.
    /// </summary>
    private static void AddCamera(World world)
    {
        var rig = world.CreateObject("GameCamera");
        var pivot = world.CreateObject("Shake", rig.Transform);
        var cam = world.CreateObject("MainCamera", pivot.Transform).AddComponent<Engine.Render.Camera>();
        cam.Far = 260f;
        var controller = rig.AddComponent<GameCameraController>();
        controller.mainCamera = cam;
        controller.shakePivot = pivot.Transform;
        controller._cameraConfigs = CameraFramings.Build();
        controller.finishTabloColors = CameraFramings.TabloColors();
        controller.cameraFollower = new Template("CameraFollower", go =>
        {
            var f = go.AddComponent<TrackFollower>();
            f.ReportSegments = false;
        });
        // Parented to the pivot, so the streaks follow the rig and its shake together with the
        // camera.
        controller._speedFxs.Add(SpeedLines(world, pivot.Transform));
        rig.AddComponent<CameraOcclusion>();
    }

    /// <summary>Streaks rushing past the camera on fast stretches.</summary>
    private static ParticleEmitter SpeedLines(World world, Transform parent)
    {
        var go = world.CreateObject("SpeedFx", parent);
        go.Transform.LocalPosition = new Vector3(0f, 0f, 6f);
        return Streaks.AddTo(go);
    }

    /// <summary>
    /// Streaks start 6 units along +Z and fly back along -Z. The slowest and shortest-lived covers
    /// 30 * 0.2 = 6 units, about back to the pivot, and the longest 40 * 0.35 = 14, well past it.
    /// Lowering speed or lifetime makes some die in front of the camera. PlayOnEnable is off, so
    /// the emitter waits to be started.
    /// </summary>
    private static readonly EmitterPreset Streaks = new()
    {
        PlayOnEnable = false, Loop = true, Rate = 30f, Space = ParticleSpace.Local,
        Lifetime = (0.2f, 0.35f), Speed = (30f, 40f), Spread = 5f, ShapeRadius = 4f, Direction = -Vector3.UnitZ, Gravity = Vector3.Zero,
        Size = (0.05f, 0.08f), StartColor = Color.White.WithAlpha(0.7f),
    };

    private static void AddSun(World world)
    {
        var sun = world.CreateObject("Sun");
        sun.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(50f, -30f, 0f));
        sun.AddComponent<DirectionalLight>();
    }

    private static GameObject Plane(World world, string name, Material material)
    {
        var go = world.CreateObject(name);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = new MeshBuilder().Plane(PlaneSize, PlaneSize, Color.White, null, 10).ToMesh(name);
        r.OwnsMesh = true;
        r.SharedMaterial = material;
        go.SetActive(false);
        return go;
    }
}
