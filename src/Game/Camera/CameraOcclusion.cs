using System.Numerics;
using System.Text.Json;
using ChimeraRun.Engine.Animation;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Hosting;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Camera;

/// <summary>
/// Keeps the monster in sight. Every frame lines run from the camera, and from where the camera
/// is about to be, to the monster's body; a moving piece of scenery on a line fades out, and when
/// the fixed track itself stands in the way the camera swings up over it. Frames in which drawn,
/// opaque scenery still hides the body are counted for the run report.
/// </summary>
public sealed class CameraOcclusion : Singleton<CameraOcclusion>, IRunReportSection
{
    private GameCameraController _camera = null!;
    private PlayerController _player = null!;

    private const float FadedAlpha = 0.22f;
    /// <summary>Below this a faded piece no longer hides anything.</summary>
    private const float SeeThroughAlpha = 0.5f;
    private const float FadeOutRate = 9f;
    private const float FadeInRate = 3f;
    private const float HoldTime = 0.35f;
    /// <summary>How far ahead the camera's motion is followed, so scenery fades before it is in the way.</summary>
    private const float LookAhead = 0.3f;
    /// <summary>About half the monster's body across: where a line to its middle meets its skin.</summary>
    private const float BodyRadius = 0.6f;
    /// <summary>Moments between now and the look ahead that are tested: a door passes between them quickly.</summary>
    private const int AheadSteps = 4;
    /// <summary>Scenery the camera flies this close to fades: at that distance it would fill the view.</summary>
    private const float NearMargin = 1.2f;
    private const float MaxOrbit = 40f;
    private const float OrbitUpRate = 120f;
    private const float OrbitDownRate = 25f;

    private readonly List<OccluderFade> _fades = new();
    private readonly Stack<OccluderFade> _spare = new();
    private readonly Dictionary<MeshRenderer, bool> _scenery = new();
    private readonly List<MeshRenderer> _ownList = new();
    private PlayersCharacter? _ownOf;
    private Vector3 _lastCamera;
    private bool _hasLast;
    private float _orbit;

    public string ReportName => "camera";

    /// <summary>Frames of the run in which opaque scenery stood between the camera and the monster's body.</summary>
    public int OccludedFrames { get; private set; }

    /// <summary>Degrees the camera is swung up about the runner to see over the track.</summary>
    public float Orbit => _orbit;

    protected override void Start()
    {
        base.Start();
        _camera = Require<GameCameraController>();
        _player = Require<PlayerController>();
    }

    public void WriteReport(Utf8JsonWriter w)
    {
        w.WriteNumber("occludedFrames", OccludedFrames);
        w.WriteNumber("orbit", MathF.Round(_orbit, 2));
    }

    protected override void LateUpdate()
    {
        var dt = World.Time.DeltaTime;
        var cam = _camera.MainCamera;
        var character = _player.CurrentCharacter;
        var blockedByTrack = false;
        if (cam != null && cam.IsActiveAndEnabled && character != null && Watched(character.CurrentPlayerState))
        {
            var eye = cam.Transform.Position;
            var ahead = _hasLast && dt > 0f ? eye + (eye - _lastCamera) * (LookAhead / dt) : eye;
            _lastCamera = eye;
            _hasLast = true;
            if (Look(character, eye, ahead, out blockedByTrack)) OccludedFrames++;
        }
        else _hasLast = false;
        var rate = blockedByTrack ? OrbitUpRate : -OrbitDownRate;
        _orbit = Math.Clamp(_orbit + rate * dt, 0f, MaxOrbit);
        StepFades(dt);
    }

    private static bool Watched(PlayersCharacter.PlayerState s) => s is PlayersCharacter.PlayerState.Following
        or PlayersCharacter.PlayerState.FinishLine or PlayersCharacter.PlayerState.FinalDance or PlayersCharacter.PlayerState.BossStart;

    /// <summary>Tests the lines to the body; true when opaque scenery hides it now.</summary>
    private bool Look(PlayersCharacter character, Vector3 eye, Vector3 ahead, out bool blockedByTrack)
    {
        blockedByTrack = false;
        if (!BodyBox(character, out var body)) return false;
        // The lines stop at the body's skin: a post the monster brushes past stands beside it, not in front.
        var centre = Short(eye, body.Center);
        var chest = Short(eye, new Vector3(body.Center.X, body.Min.Y + body.Size.Y * 0.75f, body.Center.Z));
        var shift = ahead - eye;
        var reach = new Bounds(Vector3.Min(eye, ahead), Vector3.Max(eye, ahead))
            .Encapsulate(body.Min).Encapsulate(body.Max).Encapsulate(body.Min + shift).Encapsulate(body.Max + shift);
        var grow = new Vector3(BodyRadius);
        var near = new Bounds(Vector3.Min(body.Min, body.Min + shift) - grow, Vector3.Max(body.Max, body.Max + shift) + grow);
        var renderers = RenderScene.Of(World).Renderers;
        var hidden = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // The monster, enemies, loot and flying pieces never count, and they are most of what moves
            // each frame: skip them before their bounds are brought up to date.
            if (!r.Visible || r.Mesh == null || !StandsOnTrack(r) || !Overlaps(reach, r.WorldBounds)) continue;
            var fade = Find(r);
            // Glass and effects that are see-through by design hide nothing.
            if (fade == null && r.DrawMaterial.IsTransparent) continue;
            if (FlyingLoose(r)) continue;
            var now = RenderRay.Crosses(r, eye, centre) || RenderRay.Crosses(r, eye, chest);
            // Flying close by counts for pieces that can fade; the track's merged geometry is all around the camera.
            var soon = now || CrossesSoon(r, eye, centre, chest, shift) || (!r.IsStatic && Passes(r, eye, ahead));
            // A door post the monster runs through is seen through too, before the lines meet it.
            var touching = !r.IsStatic && Overlaps(near, r.WorldBounds);
            if (!(soon || touching)) continue;
            if (r.IsStatic)
            {
                blockedByTrack = true;
                if (now) hidden = true;
                continue;
            }
            fade ??= StartFade(r);
            fade.Hold = HoldTime;
            if (now && fade.Alpha >= SeeThroughAlpha) hidden = true;
        }
        return hidden;
    }

    /// <summary>The box of the monster's drawn body; its renderers are gathered once per monster.</summary>
    private bool BodyBox(PlayersCharacter character, out Bounds box)
    {
        if (_ownOf != character)
        {
            _ownOf = character;
            _ownList.Clear();
            _scenery.Clear();
            character.GameObject.GetComponentsInChildren(_ownList, includeInactive: true);
        }
        box = default;
        var any = false;
        foreach (var r in _ownList)
        {
            if (!r.IsActiveAndEnabled || !r.Visible || r.Mesh == null) continue;
            var b = r.WorldBounds;
            box = any ? box.Encapsulate(b.Min).Encapsulate(b.Max) : b;
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Scenery is what stands still on the track: anything with a body of its own (the monster and
    /// what it carries, enemies, the boss) is not, nor is anything flying loose (<see cref="FlyingLoose"/>).
    /// Worked out once per renderer and monster.
    /// </summary>
    private bool StandsOnTrack(MeshRenderer r)
    {
        if (_scenery.TryGetValue(r, out var known)) return known;
        var scenery = true;
        for (var t = r.Transform; t != null && scenery; t = t.Parent)
        {
            var go = t.GameObject;
            scenery = go.Layer is not (PhysicsLayers.Character or PhysicsLayers.Enemy or PhysicsLayers.Debris or PhysicsLayers.Loot or PhysicsLayers.Ragdoll)
                && go.GetComponent<Animator>() == null;
        }
        _scenery[r] = scenery;
        return scenery;
    }

    /// <summary>A piece thrown about by physics (a wall's broken piece) is not scenery while it flies.</summary>
    private static bool FlyingLoose(MeshRenderer r)
    {
        for (var t = r.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { IsKinematic: false }) return true;
        return false;
    }

    private static Vector3 Short(Vector3 eye, Vector3 target)
    {
        var d = target - eye;
        var len = d.Length();
        return len <= BodyRadius ? eye : target - d * (BodyRadius / len);
    }

    /// <summary>Whether the lines will cross it a moment from now, as camera and monster run on together.</summary>
    private static bool CrossesSoon(MeshRenderer r, Vector3 eye, Vector3 centre, Vector3 chest, Vector3 shift)
    {
        for (var k = 1; k <= AheadSteps; k++)
        {
            var s = shift * ((float)k / AheadSteps);
            if (RenderRay.Crosses(r, eye + s, centre + s) || RenderRay.Crosses(r, eye + s, chest + s)) return true;
        }
        return false;
    }

    /// <summary>Whether the camera is about to fly through or close by this piece (a door frame beside its path).</summary>
    private static bool Passes(MeshRenderer r, Vector3 eye, Vector3 ahead)
    {
        var b = r.WorldBounds;
        var grown = new Bounds(b.Min - new Vector3(NearMargin), b.Max + new Vector3(NearMargin));
        return RenderRay.CrossesBox(grown, eye, ahead);
    }

    private static bool Overlaps(in Bounds a, in Bounds b) =>
        a.Min.X <= b.Max.X && a.Max.X >= b.Min.X && a.Min.Y <= b.Max.Y && a.Max.Y >= b.Min.Y && a.Min.Z <= b.Max.Z && a.Max.Z >= b.Min.Z;

    private OccluderFade? Find(MeshRenderer r)
    {
        foreach (var f in _fades)
            if (f.Renderer == r) return f;
        return null;
    }

    private OccluderFade StartFade(MeshRenderer r)
    {
        var f = _spare.Count > 0 ? _spare.Pop() : new OccluderFade();
        f.Renderer = r;
        if (r.HasOwnMaterial)
        {
            f.Shared = null;
            f.BaseAlpha = r.Material.Alpha;
        }
        else
        {
            var shared = r.DrawMaterial;
            f.Copy ??= shared.Clone();
            f.Copy.CopyPropertiesFrom(shared);
            f.Shared = shared;
            f.BaseAlpha = shared.Alpha;
            r.Material = f.Copy;
        }
        f.Alpha = f.BaseAlpha;
        _fades.Add(f);
        return f;
    }

    private void StepFades(float dt)
    {
        for (var i = _fades.Count - 1; i >= 0; i--)
        {
            var f = _fades[i];
            var r = f.Renderer;
            f.Hold -= dt;
            // Gone or switched off: it leaves with its own look, never half faded.
            if (!r.IsActiveAndEnabled) f.Hold = 0f;
            var target = f.Hold > 0f ? FadedAlpha * f.BaseAlpha : f.BaseAlpha;
            var step = (f.Hold > 0f ? FadeOutRate : FadeInRate) * dt;
            f.Alpha = f.Alpha > target ? MathF.Max(target, f.Alpha - step) : MathF.Min(target, f.Alpha + step);
            if (f.Hold <= 0f && (f.Alpha >= f.BaseAlpha || !r.IsActiveAndEnabled))
            {
                if (f.Shared != null) r.SharedMaterial = f.Shared;
                else r.Material.Alpha = f.BaseAlpha;
                Drop(i);
                continue;
            }
            var m = r.Material;
            // A shared copy follows its original (colour flashes and tints), only its alpha is ours.
            if (f.Shared != null) m.CopyPropertiesFrom(f.Shared);
            m.Alpha = f.Alpha;
        }
    }

    private void Drop(int i)
    {
        var f = _fades[i];
        f.Renderer = null!;
        f.Shared = null;
        _fades.RemoveAt(i);
        _spare.Push(f);
    }
}
