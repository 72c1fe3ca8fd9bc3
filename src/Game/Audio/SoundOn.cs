namespace ChimeraRun.Game.Audio;

/// <summary>The player switched sound effects on or off (<c>OnSoundOn</c> of <c>SoundManager</c>).</summary>
public readonly record struct SoundOn(bool IsOn);
