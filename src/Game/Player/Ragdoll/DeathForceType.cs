namespace ChimeraRun.Game.Player.Ragdoll;

/// <summary>How the body is pushed when it goes limp. Stored numbers: never renumber.</summary>
public enum DeathForceType
{
    /// <summary>The body just collapses where it stands.</summary>
    None = 0,
    /// <summary>Thrown ahead and slightly up.</summary>
    Forward = 1,
    /// <summary>Thrown back against the running direction.</summary>
    Backward = 2,
}
