using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Progress;

namespace ChimeraRun.Game.UI.Screens;

/// <summary>
/// A small lit stage far off the track where one monster turns slowly in front of its own
/// camera, in its own parts from head to feet: the monster the part belongs to, as the chest's
/// prize picture shows it, not a plain figure wearing one piece. The camera draws into the
/// texture the popup shows; until it has one it draws nothing.
/// </summary>
public sealed class PartPreviewRoom : BaseComponent
{
    /// <summary>Far below the track (beside the portrait studio's set), so no water or ground of the level shows behind the monster.</summary>
    public static readonly Vector3 RoomPosition = new(-100, -1000, 0);
    public static readonly Color Backdrop = Color.FromHex("#5B3FA8");
    private const float TurnDegreesPerSecond = 40f;
    private const float PopSeconds = 0.35f;

    private MonsterBody? _body;
    private Transform? _turntable;
    private Engine.Render.Camera? _camera;
    private float _pop = 1f;

    public PlayerCharType CharType { get; private set; } = PlayerCharType.None;
    public Engine.Render.Camera? Camera => _camera;
    public MonsterBody? Body => _body;

    public static PartPreviewRoom Create(World world)
    {
        var go = world.CreateObject("NewPartRoom");
        go.Transform.Position = RoomPosition;
        var room = go.AddComponent<PartPreviewRoom>();
        room.Build();
        return room;
    }

    private void Build()
    {
        var floor = World.CreateObject("Floor", Transform).AddComponent<MeshRenderer>();
        floor.Mesh = new MeshBuilder().Cylinder(0.8f, 0.12f, Color.FromHex("#8E6FE0"), Matrix4x4.CreateTranslation(0, -0.12f, 0), 24).ToMesh("NewPartFloor");
        floor.OwnsMesh = true;
        floor.CastsShadow = false;
        _turntable = World.CreateObject("Turntable", Transform).Transform;
        _body = MonsterBody.Build(World, _turntable, castsShadow: false);
        _camera = World.CreateObject("RoomCamera", Transform).AddComponent<Engine.Render.Camera>();
        _camera.FieldOfView = 32f;
        _camera.ClearMode = CameraClear.Color;
        _camera.ClearColor = Backdrop;
        _camera.Near = 0.1f;
        _camera.Far = 20f;
        _camera.Enabled = false;
        _camera.Transform.LocalPosition = new Vector3(0, 1.1f, 2.75f);
        _camera.Transform.LookAt(RoomPosition + new Vector3(0, 0.6f, 0), Vector3.UnitY);
    }

    /// <summary>Dresses the whole monster in its own parts (the plain figure only when there is no monster to show).</summary>
    public void GenerateCharacter(PlayerCharType type)
    {
        CharType = type;
        var upgrades = UpgradeManager.Instance;
        if (_body == null || upgrades == null) return;
        var config = upgrades.GetCharConfig(type) ?? upgrades.GetDummyConfig();
        foreach (var conv in _body.Converters)
        {
            var data = config?.GetPart(conv.PartType);
            if (data != null) PartDresser.Dress(conv, conv.PartFrom, data, data.partMesh, instant: true);
        }
        _pop = 0f;
    }

    /// <summary>The camera draws into <paramref name="texture"/> from now on.</summary>
    public void ChangeDisplayRTSize(RenderTexture texture)
    {
        if (_camera == null) return;
        _camera.Target = texture;
        _camera.Enabled = true;
    }

    /// <summary>Puts a part just won by a video on the monster, with a little hop.</summary>
    public void UnlockNewPartWithAds(PlayerCharType type, PartRootType slot)
    {
        var data = UpgradeManager.Instance?.GetCharConfig(type)?.GetPart(slot);
        if (_body == null || data == null) return;
        foreach (var conv in _body.Converters)
            if (conv.PartType == slot) PartDresser.Dress(conv, conv.PartFrom, data, data.partMesh, instant: false);
        _pop = 0f;
    }

    protected override void Update()
    {
        if (_turntable == null) return;
        var dt = World.Time.UnscaledDeltaTime;
        _turntable.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnDegreesPerSecond * dt * MathF.PI / 180f);
        if (_pop >= 1f) return;
        _pop = MathF.Min(1f, _pop + dt / PopSeconds);
        // A hop that overshoots a little and settles: the new look lands with some weight.
        var s = 1f + MathF.Sin(_pop * MathF.PI) * 0.18f;
        _turntable.LocalScale = new Vector3(s, s, s);
    }
}
