using System.Numerics;
using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Player;
using ChimeraRun.Game.Track.Obstacles;

namespace ChimeraRun.Game.Track.Hazards;

/// <summary>
/// The blow that sends a single item or a broken death wall flying: the monster swings the fist
/// on the item's side and the body leaves ahead, a little up and out to the monster's side.
/// </summary>
public static class SingleItemKnock
{
    public static void Punch(ObstacleBase item, Rigidbody? body, float strength)
    {
        var controller = PlayerController.Instance;
        if (controller == null) return;
        var offset = controller.GetPlayerOffset().X;
        var placerX = item.Transform.Parent?.LocalPosition.X ?? 0f;
        controller.PlayAnimationState(placerX < offset ? AnimatorState.AttackLH2 : AnimatorState.AttackRH3);
        if (body == null) return;
        var side = offset < 0f ? -0.1f : 0.1f;
        var d = Vector3.Normalize(controller.PlayerForward() + 0.1f * Vector3.UnitY + side * item.Transform.Right);
        var push = strength * d;
        push.Y = MathF.Abs(push.Y);
        body.UseGravity = true;
        body.IsKinematic = false;
        body.AddForce(push, ForceMode.Impulse);
        body.AddTorque(push, ForceMode.Impulse);
    }
}
