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
}
