namespace ChimeraRun.Game.Player.Animation;

/// <summary>Names of the events authored in the clips; each names the handler of the model's event trigger that serves it.</summary>
public static class ClipEvents
{
    /// <summary>A footstep while running; the parameter picks the foot (0 left, else right). Silent while falling.</summary>
    public const string EventFoot = "Event_Foot";
    public const string FootL = "FootL";
    public const string FootR = "FootR";
    public const string FlaskHit = "FlaskHit";
    public const string BossPunch = "BossPunch";
    public const string Hit = "Hit";
    public const string Land = "Land";
}
