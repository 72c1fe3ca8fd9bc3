using System.Collections;
using ChimeraRun.Engine.Scene;

namespace ChimeraRun.Engine.Tasks;

/// <summary>
/// Steps timed tasks (iterator routines). A task's first step runs at once when it starts;
/// later steps run in the task phase of the frame, or at the end of the frame for
/// <see cref="Wait.EndOfFrame"/>. Starting a task of a kind on an owner stops that owner's
/// running task of the same kind.
/// </summary>
public sealed class TaskRunner
{
    private readonly World _world;
    private readonly List<TaskHandle> _tasks = new();
    private readonly List<TaskHandle> _endOfFrame = new();
    private readonly List<TaskHandle> _leftovers = new();
    private readonly List<TaskHandle> _draining = new();
    private bool _inEndPhase;

    internal TaskRunner(World world) => _world = world;

    public int RunningCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tasks) if (t.IsRunning) n++;
            return n;
        }
    }

    public TaskHandle Start(object owner, IEnumerator routine, string? kind = null)
    {
        if (kind != null) Stop(owner, kind);
        var handle = new TaskHandle(owner, kind, routine) { StartFrame = _world.Time.FrameCount };
        _tasks.Add(handle);
        Advance(handle);
        return handle;
    }

    public void Stop(object owner, string kind)
    {
        foreach (var t in _tasks)
            if (t.IsRunning && ReferenceEquals(t.Owner, owner) && t.Kind == kind) t.IsRunning = false;
    }

    public void StopAll(object owner)
    {
        foreach (var t in _tasks)
            if (t.IsRunning && ReferenceEquals(t.Owner, owner)) t.IsRunning = false;
    }

    public bool IsRunning(object owner, string kind)
    {
        foreach (var t in _tasks)
            if (t.IsRunning && ReferenceEquals(t.Owner, owner) && t.Kind == kind) return true;
        return false;
    }

    internal void RunFrame()
    {
        var dt = _world.Time.DeltaTime;
        var udt = _world.Time.UnscaledDeltaTime;
        var count = _tasks.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tasks[i];
            if (!t.IsRunning || t.InEndOfFrame) continue;
            // A task started during this frame already ran its first step.
            if (t.StartFrame == _world.Time.FrameCount) continue;
            switch (t.Current)
            {
                case null:
                    Advance(t);
                    break;
                case WaitSeconds ws:
                    t.Remaining -= ws.Unscaled ? udt : dt;
                    if (t.Remaining <= 0f) Advance(t);
                    break;
                case WaitUntil wu:
                    if (Check(t, wu)) Advance(t);
                    break;
            }
        }
        _tasks.RemoveAll(static t => !t.IsRunning);
    }

    internal void RunEndOfFrame()
    {
        _inEndPhase = true;
        _draining.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        Drain(_draining);
        _inEndPhase = false;
    }

    /// <summary>End-of-frame waits made outside a frame's end phase resume here, before the next Update.</summary>
    internal void RunEndOfFrameLeftovers()
    {
        if (_leftovers.Count == 0 && _endOfFrame.Count == 0) return;
        _endOfFrame.AddRange(_leftovers);
        _leftovers.Clear();
        // Waits made while draining land in the fresh list and resume at this frame's end.
        _draining.AddRange(_endOfFrame);
        _endOfFrame.Clear();
        Drain(_draining);
    }

    private void Drain(List<TaskHandle> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            t.InEndOfFrame = false;
            if (t.IsRunning) Advance(t);
        }
        list.Clear();
    }

    private bool Check(TaskHandle t, WaitUntil wu)
    {
        try { return wu.Condition(); }
        catch (Exception e) { Fail(t, e); return false; }
    }

    private void Advance(TaskHandle t)
    {
        try
        {
            while (t.IsRunning)
            {
                var top = t.Stack.Peek();
                if (!top.MoveNext())
                {
                    t.Stack.Pop();
                    if (t.Stack.Count == 0) { t.IsRunning = false; return; }
                    continue;
                }
                var y = top.Current;
                if (y is IEnumerator nested) { t.Stack.Push(nested); continue; }
                t.Current = y as Wait;
                if (t.Current is WaitSeconds ws) t.Remaining = ws.Duration;
                else if (ReferenceEquals(t.Current, Wait.EndOfFrame))
                {
                    t.InEndOfFrame = true;
                    (_inEndPhase ? _leftovers : _endOfFrame).Add(t);
                }
                return;
            }
        }
        catch (Exception e)
        {
            Fail(t, e);
        }
    }

    private void Fail(TaskHandle t, Exception e)
    {
        t.IsRunning = false;
        _world.Services.Log.Error($"Exception in task of {t.Owner}: {e}");
    }
}
