using ChimeraRun.Engine.Audio;

namespace ChimeraRun.Game.Audio;

/// <summary>A pooled source out playing an effect, and the real time it goes back to the pool.</summary>
internal readonly record struct BorrowedSource(AudioSource Source, float ReturnAt);
