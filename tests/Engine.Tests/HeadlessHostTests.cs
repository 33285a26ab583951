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
}
