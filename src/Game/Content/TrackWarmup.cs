using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player.Body;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Uses the loading screen's idle frames to check the track content and write the segment and
/// scenery meshes a few a frame, so the main scene starts and builds its first level without
/// that one-off work. Then, on a hidden stage far below, it does once what the first level does
/// first: a monster is put together with its ragdoll, scenery is merged, every track mesh is drawn by a camera into
/// a small texture, and a piece falls onto a floor. Whatever is not done when the main scene
/// loads is done on first use.
/// </summary>
public sealed class TrackWarmup : BaseComponent
{
    private const int KindsPerFrame = 4;
    private static readonly Vector3 StagePosition = new(0f, -1000f, 0f);

    private int _next = -1;
    private int _stageStep;
    private GameObject? _stage;
    private ChimeraRun.Game.Player.Body.MonsterBody? _body;

    protected override void Update()
    {
        if (_next < 0)
        {
            _ = ContentValidator.BuiltIn;
            _next = 0;
            return;
        }
        var kinds = SegmentCatalogue.All;
        var total = kinds.Count + DecorProps.PieceCount;
        if (_next < total)
        {
            for (var i = 0; i < KindsPerFrame && _next < total; i++, _next++)
                if (_next < kinds.Count) SegmentTemplates.WarmUp(kinds[_next]);
                else DecorProps.WarmUp(_next - kinds.Count);
            return;
        }
        StageStep(_stageStep++);
    }

    /// <summary>One piece of the stage a frame, so the loading screen keeps turning smoothly.</summary>
    private void StageStep(int step)
    {
        switch (step)
        {
            case 0:
                _stage = World.CreateObject("WarmupStage", Transform);
                _stage.Transform.Position = StagePosition;
                _body = ChimeraRun.Game.Player.Body.MonsterBody.Build(World, _stage.Transform);
                break;
            case 1:
                ChimeraRun.Game.Player.Ragdoll.MonsterRagdoll.Build(_body!.Rig, PhysicsLayers.Ragdoll);
                break;
            case 2:
                AddScenery(_stage!);
                break;
            case 3:
                AddTrackMeshes(_stage!);
                AddCamera(_stage!);
                break;
            case 4:
                AddFallingPiece(_stage!);
                break;
            case 5:
                // Put together but never switched on: it must not take part in anything.
                var shelf = World.CreateObject("Shelf", _stage!.Transform);
                shelf.SetActive(false);
                Player.CharacterTemplate.Player.Instantiate(World, shelf.Transform);
                break;
            case 8:
                // Drawn and simulated for a few frames: the stage has done its work, and drawing it
                // any longer would only slow the loading screen.
                _stage?.SetActive(false);
                Enabled = false;
                break;
        }
    }

    private void AddScenery(GameObject stage)
    {
        var holder = World.CreateObject("Scenery", stage.Transform);
        foreach (var theme in DecorProps.All)
            foreach (var value in theme.decorValues)
                if (value.decorLinks.Count > 0) value.decorLinks[0].Instantiate(World, holder.Transform);
        StaticBatch.Combine(holder);
    }

    private void AddTrackMeshes(GameObject stage)
    {
        foreach (var kind in SegmentCatalogue.All)
        {
            var (solid, glow) = SegmentTemplates.MeshesOf(kind);
            AddRenderer(stage, solid, SegmentGeometry.Solid);
            AddRenderer(stage, glow, SegmentGeometry.Glow);
        }
    }

    private void AddRenderer(GameObject stage, Mesh? mesh, Material material)
    {
        if (mesh == null || mesh.VertexCount == 0) return;
        var r = World.CreateObject("Mesh", stage.Transform).AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
    }

    private void AddCamera(GameObject stage)
    {
        var cam = World.CreateObject("WarmupCamera", stage.Transform).AddComponent<Engine.Render.Camera>();
        cam.Target = new RenderTexture(64, 64, "Warmup");
        cam.Far = 400f;
        cam.Transform.LocalPosition = new Vector3(0f, 60f, -90f);
        cam.Transform.LookAt(StagePosition + new Vector3(0f, 0f, 30f), Vector3.UnitY);
    }

    private void AddFallingPiece(GameObject stage)
    {
        var floor = World.CreateObject("Floor", stage.Transform);
        floor.Layer = PhysicsLayers.Ground;
        floor.Transform.LocalPosition = new Vector3(0f, -20f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(4f, 1f, 4f);
        var piece = World.CreateObject("Piece", stage.Transform);
        piece.Layer = PhysicsLayers.Debris;
        piece.Transform.LocalPosition = new Vector3(0f, -18f, 0f);
        piece.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        piece.AddComponent<Rigidbody>().Mass = 1f;
    }
}
