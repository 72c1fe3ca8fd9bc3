namespace ChimeraRun.Game.Audio;

/// <summary>The player switched music on or off (<c>OnMusicOn</c> of <c>SoundManager</c>).</summary>
public readonly record struct MusicOn(bool IsOn);
