using System.Numerics;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Track.Obstacles;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Doors;

/// <summary>The tool bubbles an obstacle offers before it: making them, and showing the choice once one was taken.</summary>
internal static class ChooseTools
{
    /// <summary>How high the bubbles that were not taken fly off.</summary>
    public const float FlyAwayHeight = 10f;

    /// <summary>Removes the bubbles made earlier, newest first.</summary>
    public static void DestroyBubbles<T>(T obstacle) where T : ObstacleBase, IToolObstacle
    {
        var tools = obstacle._generatedTools;
        for (var i = tools.Count - 1; i >= 0; i--)
            if (!tools[i].GameObject.IsDestroyed) obstacle.World.Destroy(tools[i].GameObject);
        tools.Clear();
    }

    /// <summary>A bubble of <paramref name="type"/> at <paramref name="socket"/>, linked to the obstacle; <paramref name="rightTool"/> null skips its creation call.</summary>
    public static ToolBubbleBase? AddBubble<T>(T obstacle, ToolsManager tools, ToolType type, Transform? socket, bool? rightTool) where T : ObstacleBase, IToolObstacle
    {
        var template = tools.GetToolBubbleForType(type);
        if (template == null || socket == null) return null;
        var bubble = template.Instantiate(obstacle.World, socket).GetComponent<ToolBubbleBase>();
        if (bubble == null) return null;
        bubble.Transform.SetLocalPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        bubble.LinkedObstacle = obstacle;
        if (rightTool is { } right) bubble.OnCreateBubble(right);
        obstacle._generatedTools.Add(bubble);
        return bubble;
    }

    /// <summary>The taken bubble bursts (with a power gain of <paramref name="rightGain"/> when it was right); the others fly away.</summary>
    public static void RevealChoice<T>(T obstacle, ToolsManager tools, ParticlesPool particles, ToolType looted, bool right, float rightGain) where T : ObstacleBase, IToolObstacle
    {
        foreach (var bubble in obstacle._generatedTools)
        {
            if (bubble.GameObject.IsDestroyed) continue;
            if (bubble.Type != looted)
            {
                var t = bubble.Transform;
                Tween.Cancel(t);
                Tween.MoveLocal(t, new Vector3(t.LocalPosition.X, FlyAwayHeight, t.LocalPosition.Z), 0.5f).SetEase(Ease.OutCubic);
                continue;
            }
            bubble.GameObject.SetActive(false);
            var at = bubble.Transform.Parent ?? bubble.Transform;
            particles.Spawn(right ? tools.FxPickLink : tools.FxPickUpWrongLink, at.Position, at.Rotation);
            if (right) obstacle.Level.CurrentLevelData?.AddPower(rightGain);
        }
    }
}
