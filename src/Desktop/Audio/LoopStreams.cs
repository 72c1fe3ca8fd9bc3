using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using ChimeraRun.Engine.Audio;
using Raylib_cs;

namespace ChimeraRun.Desktop.Audio;

/// <summary>
/// Music loops as raylib audio streams that the mixer thread fills itself, wrapping round the
/// clip for ever. Nothing has to feed them each frame, so a long level build never makes the
/// music stutter. raylib's stream callback carries no user data, hence one fixed callback per slot.
/// </summary>
internal static unsafe class LoopStreams
{
    public const int Slots = 4;

    private static readonly Slot[] State = [new(), new(), new(), new()];
    private static readonly AudioStream[] Streams = new AudioStream[Slots];
    private static readonly bool[] Loaded = new bool[Slots];

    /// <summary>Starts <paramref name="clip"/> looping on a free slot; -1 when all are busy.</summary>
    public static int Start(AudioClip clip, float volume, float pitch)
    {
        for (var i = 0; i < Slots; i++)
        {
            if (State[i].Samples != null) continue;
            if (!Loaded[i]) Load(i);
            State[i].Position = 0;
            State[i].Samples = clip.Samples;
            Raylib.SetAudioStreamVolume(Streams[i], volume);
            Raylib.SetAudioStreamPitch(Streams[i], pitch);
            Raylib.PlayAudioStream(Streams[i]);
            return i;
        }
        return -1;
    }

    public static void Stop(int slot)
    {
        Raylib.StopAudioStream(Streams[slot]);
        State[slot].Samples = null;
    }

    public static void SetVolume(int slot, float volume) => Raylib.SetAudioStreamVolume(Streams[slot], volume);

    public static void UnloadAll()
    {
        for (var i = 0; i < Slots; i++)
        {
            if (!Loaded[i]) continue;
            Stop(i);
            Raylib.UnloadAudioStream(Streams[i]);
            Loaded[i] = false;
        }
    }

    private static void Load(int slot)
    {
        Streams[slot] = Raylib.LoadAudioStream(AudioClip.SampleRate, 16, 1);
        delegate* unmanaged[Cdecl]<void*, uint, void> fill = slot switch
        {
            0 => &Fill0,
            1 => &Fill1,
            2 => &Fill2,
            _ => &Fill3,
        };
        Raylib.SetAudioStreamCallback(Streams[slot], fill);
        Loaded[slot] = true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill0(void* buffer, uint frames) => State[0].Fill((short*)buffer, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill1(void* buffer, uint frames) => State[1].Fill((short*)buffer, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill2(void* buffer, uint frames) => State[2].Fill((short*)buffer, frames);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill3(void* buffer, uint frames) => State[3].Fill((short*)buffer, frames);

    /// <summary>What one slot plays. The game thread swaps <see cref="Samples"/>; only the mixer thread moves the position.</summary>
    private sealed class Slot
    {
        public volatile short[]? Samples;
        public int Position;

        public void Fill(short* buffer, uint frames)
        {
            var samples = Samples;
            if (samples == null || samples.Length == 0)
            {
                new Span<short>(buffer, (int)frames).Clear();
                return;
            }
            var pos = Position % samples.Length;
            var written = 0;
            while (written < frames)
            {
                var run = Math.Min((int)frames - written, samples.Length - pos);
                samples.AsSpan(pos, run).CopyTo(new Span<short>(buffer + written, run));
                written += run;
                pos = (pos + run) % samples.Length;
            }
            Position = pos;
        }
    }
}
