namespace ChimeraRun.Engine.Render;

public enum ParticleSpace
{
    /// <summary>Particles stay where they were emitted when the emitter moves (dust trails).</summary>
    World = 0,

    /// <summary>Particles move with the emitter (auras around a character).</summary>
    Local = 1,
}
