using ChimeraRun.Engine.Physics;
using ChimeraRun.Game.Track.Loot;
using ChimeraRun.Game.Track.Tools;

namespace ChimeraRun.Game.Track.Obstacles;

/// <summary>
/// Routes the character's trigger contacts to what it touched. Only the first kind the other
/// collider carries is served: pick-ups first (gem, key, power food), then an obstacle's
/// contact collider, a mutate door side, a gunner's ball, and last a tool bubble. Collision contacts count for nothing.
/// </summary>
public static class CharacterContacts
{
    public static void Enter(Collider other)
    {
        var go = other.GameObject;
        if (go.GetComponent<LootGem>() is { } gem) gem.OnLootGem();
        else if (go.GetComponent<LootKey>() is { } key) key.OnLootKey();
        else if (go.GetComponent<LootPower>() is { } power) power.OnLootPower();
        else if (go.GetComponent<TriggerListenerObstacle>() is { } obstacle) obstacle.ObstacleLink?.InteractWithObstacle();
        else if (go.GetComponent<TriggerListenerMutateDoor>() is { } door) door.InteractWithDoor();
        else if (go.GetComponent<Enemies.GunnerBullet>() is { } bullet) bullet.HitPlayer();
        else if (go.GetComponent<ToolBubbleBase>() is { } bubble) LootTool(bubble);
    }

    public static void Exit(Collider other) => other.GameObject.GetComponent<TriggerListenerObstacle>()?.ObstacleLink?.ExitObstacle();

    /// <summary>The obstacle judges the choice before the character gets the tool.</summary>
    private static void LootTool(ToolBubbleBase bubble)
    {
        bubble.LinkedObstacle?.ToolLooted(bubble.Type);
        bubble.World.Events.Raise(new GenerateTool(bubble.Type));
    }
}
