using System.Collections;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.Engine.Tests.Routines;

public class RoutineTimingTests
{
    private readonly TestWorld world = new();
    private readonly Host host;

    public RoutineTimingTests()
    {
        host = world.Start(root => root.AddChild("host").AddComponent<Host>()).Require("host").RequireComponent<Host>();
    }

    [Theory]
    [InlineData(0.05, 3)]
    [InlineData(0.04, 3)]
    [InlineData(1.0 / 60, 1)]
    [InlineData(0.0, 1)]
    [InlineData(0.1, 6)]
    [InlineData(5.0, 300)]
    public void Wait_for_seconds_resumes_on_the_first_frame_at_or_past_the_due_time(double seconds, long frame)
    {
        host.StartRoutine(Wait());

        world.Frames(400);

        var (_, resumedFrame, time) = Assert.Single(host.Marks);
        Assert.Equal(frame, resumedFrame);
        Assert.True(time + 1e-9 >= seconds, $"resumed at {time} before {seconds}");

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            host.Mark("resumed");
        }
    }

    [Fact]
    public void Hundred_waits_of_50_ms_end_on_frame_300_at_five_seconds()
    {
        host.StartRoutine(Waits());

        world.Frames(310);

        var (_, frame, time) = Assert.Single(host.Marks);
        Assert.Equal(300, frame);
        Assert.Equal(5.0, time, 1e-9);

        IEnumerator Waits()
        {
            for (var i = 0; i < 100; i++)
            {
                yield return new WaitForSeconds(0.05);
            }

            host.Mark("done");
        }
    }

    [Fact]
    public void Wait_for_seconds_follows_scaled_time()
    {
        world.Runtime.Clock.TimeScale = 0.5;
        host.StartRoutine(Wait());

        world.Frames(5);
        Assert.Empty(host.Marks);
        world.Frames(1);

        Assert.Equal(6, Assert.Single(host.Marks).Frame);

        IEnumerator Wait()
        {
            yield return new WaitForSeconds(0.05);
            host.Mark("resumed");
        }
    }

    [Fact]
    public void Wait_until_tests_once_per_frame_and_releases_on_the_next_frame_after_the_condition_holds()
    {
        var ready = false;
        var tests = 0;
        host.StartRoutine(Wait());

        world.Frames(4);
        ready = true;
        world.Frames(3);

        Assert.Equal(5, Assert.Single(host.Marks).Frame);
        Assert.Equal(5, tests);

        IEnumerator Wait()
        {
            yield return new WaitUntil(() =>
            {
                tests++;
                return ready;
            });
            host.Mark("released");
        }
    }

    [Fact]
    public void Wait_until_already_true_when_started_still_waits_for_the_next_frame()
    {
        host.StartRoutine(Wait());
        Assert.Empty(host.Marks);

        world.Frames(1);

        Assert.Equal(1, Assert.Single(host.Marks).Frame);

        IEnumerator Wait()
        {
            yield return new WaitUntil(() => true);
            host.Mark("released");
        }
    }

    [Fact]
    public void Yield_null_waits_exactly_one_frame()
    {
        host.StartRoutine(Frames());

        world.Frames(5);

        Assert.Equal([1L, 2L, 3L], host.Marks.Select(m => m.Frame));

        IEnumerator Frames()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return null;
                host.Mark("frame");
            }
        }
    }

    [Fact]
    public void Waiting_on_a_request_resumes_on_the_frame_after_it_completes()
    {
        var request = new FakeRequest();
        host.StartRoutine(Wait());

        world.Frames(3);
        request.IsDone = true;
        world.Frames(2);

        Assert.Equal(4, Assert.Single(host.Marks).Frame);

        IEnumerator Wait()
        {
            yield return request;
            host.Mark("done");
        }
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_once_it_has_ended_and_a_nested_step_runs_inline()
    {
        var inner = host.StartRoutine(Inner(), "inner");
        host.StartRoutine(Outer());

        world.Frames(4);

        Assert.Equal(
            [("step", 0L), ("inner-done", 2L), ("outer-done", 2L)],
            host.Marks.Select(m => (m.What, m.Frame)));

        IEnumerator Inner()
        {
            yield return null;
            yield return null;
            host.Mark("inner-done");
        }

        IEnumerator Outer()
        {
            yield return Step();
            yield return inner;
            host.Mark("outer-done");
        }

        IEnumerator Step()
        {
            host.Mark("step");
            yield break;
        }
    }
}
