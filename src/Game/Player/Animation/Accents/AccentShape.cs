namespace ChimeraRun.Game.Player.Animation.Accents;

/// <summary>How an accent moves over its cycle.</summary>
public enum AccentShape
{
    /// <summary>A smooth swing.</summary>
    Sine,

    /// <summary>A snap from one side to the other with a short ease: stiff, mechanical, doll-like.</summary>
    Snap,

    /// <summary>A held offset (a hunch, arms held out), faded in and out with the mood.</summary>
    Hold,
}
