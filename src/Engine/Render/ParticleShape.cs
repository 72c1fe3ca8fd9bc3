namespace ChimeraRun.Engine.Render;

/// <summary>What each particle looks like when drawn (always facing the camera).</summary>
public enum ParticleShape
{
    /// <summary>A spinning square: confetti, chips, sparks.</summary>
    Square = 0,

    /// <summary>A soft round puff that fades to its rim: dust, smoke, glows.</summary>
    SoftDisc = 1,

    /// <summary>A spinning diamond: gems, stars.</summary>
    Diamond = 2,
}
