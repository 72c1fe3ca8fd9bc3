namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>How a ragdoll bone hangs from its parent bone.</summary>
public enum RagdollJointKind
{
    /// <summary>The root bone: no joint.</summary>
    None = 0,
    /// <summary>Swings in a cone and twists a little (hips, shoulders, neck, waist).</summary>
    Socket = 1,
    /// <summary>Bends about the bone's X axis only (knees, elbows).</summary>
    Hinge = 2,
}
