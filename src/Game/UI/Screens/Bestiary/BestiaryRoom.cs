using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Audio;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Animation.Accents;
using ChimeraRun.Game.Player.Body;

namespace ChimeraRun.Game.UI.Screens.Bestiary;

/// <summary>
/// The preview room: a small lit stage far off the track where one monster dances on a slowly
/// turning plinth in front of its own camera and lamp. The heroes popup and the new part popup
/// each make one and show its picture; until it has a texture the camera draws nothing.
/// </summary>
public sealed class BestiaryRoom : BaseComponent
{
    private SoundManager _sound = null!;

    public static readonly Vector3 RoomPosition = new(-100, 0, 0);
    public static readonly Color Backdrop = Color.FromHex("#5B3FA8");
    private static readonly Color Floor = Color.FromHex("#4A2F93");
    private static readonly Color Wall = Color.FromHex("#6C4CC4");
    private static readonly Color Plinth = Color.FromHex("#B99BFF");
    private static readonly Color PlinthRim = Color.FromHex("#FFC93C");
    private const float TurnDegreesPerSecond = 24f;

    private Engine.Render.Camera? _roomCamera;
    private BeastiaryChar? _roomChar;
    private Transform? _turntable;

    public PlayerCharType CharType { get; private set; } = PlayerCharType.None;
    public Engine.Render.Camera? Camera => _roomCamera;
    public BeastiaryChar? Character => _roomChar;

    protected override void Awake() => _sound = Require<SoundManager>();

    /// <summary>The shop's wide banner picture: the whole monster with the stage around it.</summary>
    public static readonly (Vector3 Eye, float LookHeight) ShopFraming = (new Vector3(0, 1.6f, 5.5f), 0.8f);

    /// <summary>The new part card's tall picture: the monster close up.</summary>
    public static readonly (Vector3 Eye, float LookHeight) CardFraming = (new Vector3(0, 1.1f, 2.75f), 0.6f);

    public static BestiaryRoom Create(World world, (Vector3 Eye, float LookHeight) framing)
    {
        var go = world.CreateObject("BestiaryRoom");
        go.Transform.Position = RoomPosition;
        var room = go.AddComponent<BestiaryRoom>();
        room.Build(framing);
        return room;
    }

    private void Build((Vector3 Eye, float LookHeight) framing)
    {
        var set = new MeshBuilder()
            .Plane(14f, 10f, Floor, Matrix4x4.CreateTranslation(0, -0.2f, -2f))
            .Quad(14f, 7f, Wall, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(0, 3.3f, -5f))
            .Cylinder(1.05f, 0.2f, Plinth, Matrix4x4.CreateTranslation(0, -0.2f, 0), 28)
            .Torus(1.05f, 0.045f, PlinthRim, Matrix4x4.CreateTranslation(0, 0f, 0), 28, 6);
        // Lamps on the back wall so the stage reads as a room, not a void.
        for (var i = -2; i <= 2; i++)
            set.Sphere(0.12f, Color.FromHex("#FFE486"), Matrix4x4.CreateTranslation(i * 1.6f, 2.1f - MathF.Abs(i) * 0.2f, -4.9f), 8, 5);
        var stage = World.CreateObject("Stage", Transform).AddComponent<MeshRenderer>();
        stage.Mesh = set.ToMesh("BestiaryStage");
        stage.OwnsMesh = true;
        stage.CastsShadow = false;

        _turntable = World.CreateObject("Turntable", Transform).Transform;
        var model = World.CreateObject("Model", _turntable);
        var body = MonsterBody.Build(World, model.Transform, castsShadow: false);
        var animator = model.AddComponent<Animator>();
        // The shop may be open over a slowed run; the preview dances at its own pace.
        animator.UnscaledTime = true;
        foreach (var conv in body.Converters) conv.UnscaledTime = true;
        MotionAccents.Attach(animator, body);
        _roomChar = model.AddComponent<BeastiaryChar>();
        _roomChar.Bind(body, animator);

        var lampGo = World.CreateObject("RoomLight", Transform);
        lampGo.Transform.LocalEulerAngles = new Vector3(42, 160, 0);
        var lamp = lampGo.AddComponent<DirectionalLight>();
        lamp.Color = Color.FromHex("#FFF3E0");
        lamp.Intensity = 1.05f;
        // Only this room's camera is lit by it: kept out of the world's lights.
        lamp.Enabled = false;

        _roomCamera = World.CreateObject("RoomCamera", Transform).AddComponent<Engine.Render.Camera>();
        _roomCamera.FieldOfView = 30f;
        _roomCamera.ClearMode = CameraClear.Color;
        _roomCamera.ClearColor = Backdrop;
        _roomCamera.Near = 0.1f;
        _roomCamera.Far = 20f;
        _roomCamera.Light = lamp;
        _roomCamera.Enabled = false;
        _roomCamera.Transform.LocalPosition = framing.Eye;
        _roomCamera.Transform.LookAt(RoomPosition + new Vector3(0, framing.LookHeight, 0), Vector3.UnitY);
    }

    /// <summary>The camera draws into <paramref name="texture"/> from now on.</summary>
    public void ChangeDisplayRTSize(RenderTexture texture)
    {
        if (_roomCamera == null) return;
        _roomCamera.Target = texture;
        _roomCamera.Enabled = true;
    }

    /// <summary>Dresses the monster as the player owns it at once, the missing slots grey; <paramref name="whole"/> shows it in all its own parts.</summary>
    public void GenerateCharacter(PlayerCharType type, bool whole = false)
    {
        CharType = type;
        _roomChar?.GenerateCharacter(type, whole);
    }

    /// <summary>Turns the monster into another one with the conversion and its sound.</summary>
    public void TransformCharacter(PartsConfigData config)
    {
        if (_roomChar == null || !_roomChar.IsConverterReady()) return;
        _sound.PlaySound(SoundKeys.Mutation, true);
        CharType = config.type;
        _roomChar.TransformCharacter(config);
    }

    public void UnlockNewPartWithAds(PlayerCharType type, PartRootType slot) => _roomChar?.UnlockNewPartWithAds(type, slot);

    public bool IsCharacterConvertReady() => _roomChar?.IsConverterReady() ?? true;

    protected override void Update()
    {
        if (_turntable == null) return;
        var dt = World.Time.UnscaledDeltaTime;
        _turntable.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, TurnDegreesPerSecond * dt * MathF.PI / 180f);
    }
}
