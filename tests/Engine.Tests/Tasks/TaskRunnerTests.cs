/*
 * Checks when tasks started on a component resume relative to its Update and LateUpdate, and what
 * stops them. Tasks are local iterators that write into the same journal as the owning Recorder,
 * so one list shows how both interleave. Each test begins with Setup, then starts a task either
 * from the owner's Update or between frames, which decides when an end-of-frame wait resumes.
 */
using System.Collections;
using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tasks;
using ChimeraRun.Engine.Tests.Scene;

namespace ChimeraRun.Engine.Tests.Tasks;

[Collection("World")]
public sealed class TaskRunnerTests
{
    /// <summary>
    /// Returns a world whose owner has already been through one frame, with Awake, OnEnable and
    /// Start cleared from the journal. The next stepped frame therefore has FrameCount 2, which the
    /// tests use to start a task once.
    /// </summary>
    private static (World world, Recorder owner, List<string> journal) Setup()
    {
        var world = TestWorld.Create();
        var journal = new List<string>();
        var owner = new Recorder { Journal = journal, Id = "c" };
        world.CreateObject("owner").AddComponent(owner);
        world.StepFrames(1);
        journal.Clear();
        return (world, owner, journal);
    }

    [Fact]
    public void End_of_frame_resumes_after_late_update_and_next_frame_resumes_after_the_next_update()
    {
        var (world, owner, journal) = Setup();
        IEnumerator Routine()
        {
            journal.Add("task.first");
            yield return Wait.EndOfFrame;
            journal.Add("task.endOfFrame");
            yield return null;
            journal.Add("task.nextFrame");
        }
        // StartTask runs the routine up to its first yield at once, so "task.first" lands between
        // Update and LateUpdate of the same frame.
        owner.OnUpdate = () => { if (world.Time.FrameCount == 2) owner.StartTask(Routine()); };
        world.StepFrames(2);
        Assert.Equal(new[]
        {
            "c.Update", "task.first", "c.LateUpdate", "task.endOfFrame",
            "c.Update", "task.nextFrame", "c.LateUpdate",
        }, journal);
    }

    [Fact]
    public void End_of_frame_wait_made_between_frames_resumes_before_the_next_update()
    {
        var (world, owner, journal) = Setup();
        IEnumerator Routine()
        {
            yield return Wait.EndOfFrame;
            journal.Add("task.resumed");
        }
        // Started outside a frame, the wait has no current frame to finish, so it resumes at the
        // start of the next one, ahead of Update.
        owner.StartTask(Routine());
        world.StepFrames(1);
        Assert.Equal("task.resumed", journal[0]);
    }

    [Fact]
    public void End_of_frame_waits_chained_inside_the_end_phase_never_skip_past_an_update()
    {
        var (world, owner, journal) = Setup();
        IEnumerator Routine()
        {
            yield return Wait.EndOfFrame;
            journal.Add("eof1");
            yield return Wait.EndOfFrame;
            journal.Add("eof2");
        }
        owner.OnUpdate = () => { if (world.Time.FrameCount == 2) owner.StartTask(Routine()); };
        world.StepFrames(2);
        // The second wait is made during the end phase and still resumes in it, so both entries
        // come before the next Update.
        Assert.Equal(new[] { "c.Update", "c.LateUpdate", "eof1", "eof2", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void Starting_a_task_of_a_kind_stops_the_running_one_of_that_kind_only()
    {
        var (world, owner, journal) = Setup();
        IEnumerator Loop(string name)
        {
            while (true) { journal.Add(name); yield return null; }
        }
        owner.OnUpdate = null;
        owner.StartTask(Loop("a"), "move");
        owner.StartTask(Loop("b"), "blink");
        // The second "move" task replaces the first, while "blink" is another kind and goes on.
        owner.StartTask(Loop("c"), "move");
        // Each loop wrote its name as it started; clearing leaves only what is still running to
        // write again.
        journal.Clear();
        world.StepFrames(1);
        Assert.Contains("b", journal);
        Assert.Contains("c", journal);
        Assert.DoesNotContain("a", journal);
    }

    [Theory]
    [InlineData(1f, false, 30)]   // at time scale 2 one game second passes in half a real second
    [InlineData(1f, true, 60)]    // real seconds ignore the time scale
    public void Second_waits_follow_scaled_or_unscaled_time(float seconds, bool unscaled, int expectedFrames)
    {
        var (world, owner, journal) = Setup();
        // A scale of 0 stops game time, so the unscaled case can finish only on real seconds.
        world.Time.TimeScale = unscaled ? 0f : 2f;
        IEnumerator Routine()
        {
            yield return unscaled ? Wait.SecondsRealtime(seconds) : Wait.Seconds(seconds);
            journal.Add("done");
        }
        owner.OnUpdate = null;
        owner.StartTask(Routine());
        var frames = 0;
        // The cap ends the loop if the wait does not resume, and the range check then fails.
        while (!journal.Contains("done") && frames < 1000) { world.StepFrames(1); frames++; }
        // A stepped frame lasts a sixtieth of a second, giving 60 frames, or 30 at double speed.
        // One more is allowed because the summed steps may fall just short of the full second.
        Assert.InRange(frames, expectedFrames, expectedFrames + 1);
    }

    [Fact]
    public void Disabling_the_owner_stops_its_tasks_and_nested_routines_resume_their_caller()
    {
        var (world, owner, journal) = Setup();
        IEnumerator Inner()
        {
            journal.Add("inner");
            yield return null;
        }
        IEnumerator Outer()
        {
            // Yielding another iterator runs it to its end before this one goes on.
            yield return Inner();
            journal.Add("after-inner");
            // The condition is never met, so only stopping the task can end it.
            yield return Wait.Until(() => false);
            journal.Add("never");
        }
        owner.OnUpdate = null;
        var handle = owner.StartTask(Outer());
        world.StepFrames(2);
        // The owner's own callbacks start with "c." and are filtered out, leaving the task's
        // lines.
        Assert.Equal(new[] { "inner", "after-inner" }, journal.Where(j => !j.StartsWith("c.", StringComparison.Ordinal)));
        owner.Enabled = false;
        // Checked before another frame is stepped: disabling stops the task at once.
        Assert.False(handle.IsRunning);
        world.StepFrames(2);
        Assert.DoesNotContain("never", journal);
    }

    [Fact]
    public void A_throwing_task_is_logged_and_stopped()
    {
        var (world, owner, _) = Setup();
        IEnumerator Bad()
        {
            // Waiting a frame first makes the exception come up while the world is stepping, and
            // not inside StartTask.
            yield return null;
            throw new InvalidOperationException("task boom");
        }
        var handle = owner.StartTask(Bad());
        world.StepFrames(2);
        Assert.False(handle.IsRunning);
        Assert.True(world.Services.Log.Contains("task boom"));
    }
}
