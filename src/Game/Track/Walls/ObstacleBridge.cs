using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Track.Doors;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Walls;

/// <summary>
/// A bridge over a gap, standing raised on a side drawn at creation, with a fence across the
/// other side. The button of its colour lowers it; its raised deck is a door that fails the run.
/// </summary>
public sealed class ObstacleBridge : ObstacleOneDoorBase
{
    public Vector2 fenceXPos = new(1.75f, -1.75f);
    public Vector2 bridgeXPos = new(-1.75f, 1.75f);
    /// <summary>The fence over the other half of the gap, with its warning tape and its wooden fence.</summary>
    public Transform fenceRoot { get; private set; } = null!;
    public Transform mainBridgeRoot { get; private set; } = null!;
    public Transform zaborRootFake { get; private set; } = null!;
    public Transform zaborRoot { get; private set; } = null!;

    /// <summary>Takes the parts its template made.</summary>
    internal void Bind(Doors.BridgeParts parts)
    {
        fenceRoot = parts.FenceRoot;
        mainBridgeRoot = parts.MainBridgeRoot;
        zaborRootFake = parts.ZaborRootFake;
        zaborRoot = parts.ZaborRoot;
    }

    public bool leftBridge { get; private set; }

    public override void OnCreateObstacle()
    {
        leftBridge = World.Services.Random.Range(0, 2) == 0;
        SetX(fenceRoot, leftBridge ? fenceXPos.X : fenceXPos.Y);
        SetX(mainBridgeRoot, leftBridge ? bridgeXPos.X : bridgeXPos.Y);
        base.OnCreateObstacle();
        if (SelectedDoor?.rotateRoot is { } deck) deck.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
    }

    public override Transform? SelectSingleSocket() =>
        _toolsSockets.Count == 0 ? null : leftBridge ? _toolsSockets[0] : _toolsSockets[Math.Min(2, _toolsSockets.Count - 1)];

    public override void ToolLooted(ToolType toolType)
    {
        if (TakeToolQuietly(toolType)?.rotateRoot is not { } deck) return;
        Tween.Cancel(deck);
        Tween.RotateLocal(deck, Vector3.Zero, 0.3f).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            zaborRootFake.GameObject.SetActive(false);
            zaborRoot.GameObject.SetActive(true);
            LayFloor(deck);
        });
    }

    /// <summary>The lowered deck is floor: the monster walks on it and what falls lands on it.</summary>
    private void LayFloor(Transform deck)
    {
        var floor = World.CreateObject("BridgeFloor", deck);
        floor.Layer = PhysicsLayers.Ground;
        floor.Transform.LocalPosition = new Vector3(0f, -0.1f, 5f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(3.3f, 0.2f, 10f);
    }

    private static void SetX(Transform t, float x)
    {
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
