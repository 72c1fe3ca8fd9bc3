namespace ChimeraRun.Game.Player;

/// <summary>The forward speed the power gives: an empty gauge runs fastest, a full one slowest.</summary>
public static class CharacterSpeed
{
    /// <summary>Speed on the finish approach, whatever the power.</summary>
    public const float FinishLineSpeed = 10f;

    public static float FromPower(float progress, float minSpeed, float maxSpeed)
    {
        var raw = minSpeed + (1f - progress) * (maxSpeed - minSpeed);
        // Remote data may give min above max; clamp between the sorted pair rather than throw.
        return Math.Clamp(raw, MathF.Min(minSpeed, maxSpeed), MathF.Max(minSpeed, maxSpeed));
    }
}
