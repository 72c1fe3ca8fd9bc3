using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Audio;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Engine.Render;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Game.Track.Walls;
using static ChimeraRun.Game.Track.Obstacles.Looks.PropKit;

namespace ChimeraRun.Game.Track.Enemies;

/// <summary>The gunner's plasma ball, its gun's pieces, its muzzle and its own voice.</summary>
internal static class GunnerWiring
{
    public static readonly Template Bullet = new("GunnerBullet", go =>
    {
        go.Layer = PhysicsLayers.Enemy;
        Model(go, "Ball", Mesh("PlasmaBall", b => b.Sphere(0.32f, Color.White, null, 8, 5)), Glow("Plasma", Hex("7CF5FF"), Hex("2AA8FF")));
        var s = go.AddComponent<SphereCollider>();
        s.Radius = 0.45f;
        s.IsTrigger = true;
        go.AddComponent<GunnerBullet>();
    });

    /// <summary>Where the gun's pieces start, on the gun: (x, y, z, length along the barrel).</summary>
    private static readonly Vector4[] Pieces = [new(0f, 0f, 0.05f, 0.4f), new(0f, 0f, 0.45f, 0.4f), new(0f, 0.02f, 0.9f, 0.35f), new(0f, -0.22f, 0.05f, 0.2f)];

    /// <summary>Links the gunner to its gun (<paramref name="full"/>) and the root its pieces fly from (<paramref name="parts"/>), as its template made them.</summary>
    public static void Bind(ObstacleEnemyGunner gunner, Transform full, Transform parts)
    {
        var muzzle = gunner.World.CreateObject("BulletSocket", full.Parent);
        // The ball flies along its backward axis, so the muzzle faces away from where it shoots.
        muzzle.Transform.SetLocalPositionAndRotation(full.LocalPosition + new Vector3(0f, 0f, 1.4f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        DebrisFloor.Lay(gunner.GameObject, 8f, 6f, 12f);
        var pieces = new List<Brick>(Pieces.Length);
        for (var i = 0; i < Pieces.Length; i++)
        {
            var p = Pieces[i];
            var go = gunner.World.CreateObject("GunPiece" + i, parts);
            go.Layer = PhysicsLayers.Debris;
            go.Transform.LocalPosition = new Vector3(p.X, p.Y, p.Z);
            AddRenderer(go, Mesh("GunPiece" + i, b => b.Box(new Vector3(0.22f, 0.24f, p.W), Hex(i == 2 ? "23262B" : "3A3F47"), null, 0.03f)));
            go.AddComponent<BoxCollider>().Size = new Vector3(0.22f, 0.24f, p.W);
            var body = go.AddComponent<Rigidbody>();
            body.Mass = 0.4f;
            body.IsKinematic = true;
            body.UseGravity = false;
            var brick = go.AddComponent<Brick>();
            brick.pushForwardOnly = i % 2 == 1;
            pieces.Add(brick);
        }
        gunner.Bind(full.GameObject, parts.GameObject, pieces, muzzle.Transform, Bullet, gunner.GameObject.AddComponent<AudioSource>());
    }
}
