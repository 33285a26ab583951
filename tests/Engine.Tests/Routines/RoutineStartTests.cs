using System.Collections;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.Engine.Tests.Routines;

public class RoutineStartTests
{
    private readonly TestWorld world = new();

    [Fact]
    public void Start_runs_at_once_up_to_the_first_wait()
    {
        var steps = new List<string>();
        var owner = world.Start(root => root.AddChild("a").AddComponent<Host>()).Require("a").RequireComponent<Host>();

        owner.StartRoutine(Body());

        Assert.Equal(["before"], steps);

        IEnumerator Body()
        {
            steps.Add("before");
            yield return null;
            steps.Add("after");
        }
    }

    [Fact]
    public void Start_by_name_runs_the_named_routine_method()
    {
        var owner = world.Start(root => root.AddChild("a").AddComponent<Named>()).Require("a").RequireComponent<Named>();

        var routine = owner.StartRoutine("CountDown");
        Assert.Equal(1, owner.Count);
        world.Frames(2);

        Assert.NotNull(routine);
        Assert.Equal("CountDown", routine.Name);
        Assert.True(routine.IsDone);
        Assert.Equal(3, owner.Count);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("NotARoutine")]
    public void Start_by_a_name_without_a_routine_logs_an_error_and_starts_nothing(string name)
    {
        var owner = world.Start(root => root.AddChild("a").AddComponent<Named>()).Require("a").RequireComponent<Named>();

        Assert.Null(owner.StartRoutine(name));

        Assert.Contains(world.Errors, e => e.Contains(name, StringComparison.Ordinal));
        Assert.Equal(0, world.Runtime.Routines.Count);
    }

    [Fact]
    public void Two_routines_interleave_only_at_their_waits()
    {
        var steps = new List<string>();
        var owner = world.Start(root => root.AddChild("a").AddComponent<Host>()).Require("a").RequireComponent<Host>();

        owner.StartRoutine(Body("a", 2));
        owner.StartRoutine(Body("b", 2));
        world.Frames(3);

        Assert.Equal(["a0", "a0'", "b0", "b0'", "a1", "a1'", "b1", "b1'"], steps);

        IEnumerator Body(string name, int rounds)
        {
            for (var i = 0; i < rounds; i++)
            {
                steps.Add($"{name}{i}");
                steps.Add($"{name}{i}'");
                yield return new WaitForSeconds(0);
            }
        }
    }

    private sealed class Named : Component
    {
        public int Count { get; private set; }

        public int NotARoutine() => 0;

        private IEnumerator CountDown()
        {
            Count++;
            yield return null;
            Count++;
            yield return null;
            Count++;
        }
    }
}
