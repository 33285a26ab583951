using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests;

public class HeadlessHostTests
{
    private readonly TestWorld world = new();

    [Theory]
    [InlineData(1.0, 60)]
    [InlineData(0.05, 3)]
    [InlineData(0.051, 4)]
    [InlineData(60.0, 3600)]
    [InlineData(0.0, 0)]
    public void Advance_runs_as_many_fixed_steps_as_the_time_holds(double seconds, long frames)
    {
        world.Host.Advance(seconds);

        Assert.Equal(frames, world.Runtime.FrameCount);
        Assert.Equal(frames / 60.0, world.Runtime.Clock.Time, 1e-9);
    }

    [Theory]
    [InlineData(5, 10, true, 5)]
    [InlineData(0, 10, true, 0)]
    [InlineData(50, 10, false, 10)]
    public void Run_until_stops_when_the_condition_holds_or_after_the_most_frames(int holdsAt, int maxFrames, bool held, long frames)
    {
        var result = world.Host.RunUntil(() => world.Runtime.FrameCount >= holdsAt, maxFrames);

        Assert.Equal(held, result);
        Assert.Equal(frames, world.Runtime.FrameCount);
    }

    [Fact]
    public void Advance_stops_once_quit_is_asked_for()
    {
        world.Runtime.Schedule(0.5, world.Runtime.Platform.Quit);

        world.Host.Advance(10);

        Assert.Equal(30, world.Runtime.FrameCount);
    }

    [Fact]
    public void A_host_that_awaits_background_work_sees_its_outcome_in_the_next_frame()
    {
        var host = new HeadlessHost(world.Runtime) { AwaitBackground = true };
        long? seenAt = null;
        world.Runtime.TrackBackground(Task.Run(() =>
        {
            Thread.Sleep(50);
            world.Runtime.Post(() => seenAt = world.Runtime.FrameCount);
        }));

        host.Advance(0.5);

        Assert.Equal(1, seenAt);
    }

    public enum Poster
    {
        MainThread,
        Worker,
    }

    /// <summary>
    /// A click starts work that posts its outcome before the frame reaches its posted work, as a
    /// fast worker may: taken up in that frame, the frame that sees it would depend on the worker's speed.
    /// </summary>
    [Theory]
    [InlineData(Poster.MainThread, 0)]
    [InlineData(Poster.Worker, 1)]
    public void Work_posted_from_another_thread_during_a_frame_is_taken_up_in_the_next_frame(Poster poster, long framesLater)
    {
        long clickedIn = 0;
        long? ranIn = null;
        world.Start(root => root.AddChild("button", new Rect(0, 0, 100, 100)).AddComponent<Button>().OnClick(() =>
        {
            clickedIn = world.Runtime.FrameCount;
            void Post() => world.Runtime.Post(() => ranIn = world.Runtime.FrameCount);
            if (poster == Poster.Worker)
            {
                var worker = new Thread(Post);
                worker.Start();
                Assert.True(worker.Join(TimeSpan.FromSeconds(10)), "the posting thread did not finish within 10 s");
            }
            else
            {
                Post();
            }
        }));
        world.Runtime.Input.QueuePointerDown(new(50, 50));
        world.Runtime.Input.QueuePointerUp(new(50, 50));

        world.Frames(2);

        Assert.Equal(clickedIn + framesLater, ranIn);
    }

    [Fact]
    public void Background_work_that_never_ends_holds_each_frame_only_up_to_the_limit()
    {
        var host = new HeadlessHost(world.Runtime) { AwaitBackground = true, BackgroundLimit = TimeSpan.FromMilliseconds(20) };
        world.Runtime.TrackBackground(new TaskCompletionSource().Task);

        host.Advance(0.05);

        Assert.Equal(3, world.Runtime.FrameCount);
        Assert.False(world.Runtime.WaitForBackground(TimeSpan.Zero));
    }
}
