namespace ChimeraRun.Engine.Animation;

/// <summary>
/// One playback of a clip: its time, speed, fade weight and end callback. Events are collected as
/// time passes them, once per pass, including both sides of a loop's wrap.
/// </summary>
internal sealed class ClipState
{
    // More wraps than this in one step means the clip is far shorter than a frame: skip ahead.
    private const int MaxWrapsPerStep = 8;

    public AnimationClip Clip = null!;
    public int[] Binding = Array.Empty<int>();
    public float Time;
    public int Passes;
    public bool Started;
    public bool EndFired;
    public float Speed = 1f;
    public float Weight;
    public float TargetWeight;
    public float FadeSpeed;
    public Action? OnEnd;

    public float NormalizedTime => Clip.Length <= 0f ? 1f : Passes + Time / Clip.Length;

    public void Reset(AnimationClip clip, int[] binding)
    {
        Clip = clip;
        Binding = binding;
        Restart();
        Speed = 1f;
        Weight = TargetWeight = FadeSpeed = 0f;
        OnEnd = null;
    }

    public void Restart()
    {
        Time = 0f;
        Passes = 0;
        Started = false;
        EndFired = false;
    }

    /// <summary>Moves time on; adds passed events to <paramref name="events"/> when given; true when the clip's end was reached for the first time.</summary>
    public bool Advance(float dt, List<AnimationEvent>? events)
    {
        var from = Started ? Time : -1f;
        Started = true;
        var length = Clip.Length;
        var to = Time + dt;
        var reachedEnd = false;
        if (!Clip.IsLooping || length <= 0f)
        {
            if (to >= length) { to = length; reachedEnd = true; }
            Collect(events, from, to);
        }
        else
        {
            var wraps = 0;
            while (to >= length)
            {
                if (++wraps > MaxWrapsPerStep) { to %= length; break; }
                Collect(events, from, length);
                to -= length;
                from = -1f;
                Passes++;
                reachedEnd = true;
            }
            Collect(events, from, to);
        }
        Time = to;
        if (!reachedEnd || EndFired) return false;
        EndFired = true;
        return true;
    }

    private void Collect(List<AnimationEvent>? sink, float from, float to)
    {
        if (sink == null) return;
        var list = Clip.Events;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i].Time;
            if (t > to) break;
            if (t > from) sink.Add(list[i]);
        }
    }
}
