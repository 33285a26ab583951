using System.Collections;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.Engine.Tests.Routines;

public class RoutineOwnershipTests
{
    private readonly TestWorld world = new();
    private readonly Host host;

    public RoutineOwnershipTests()
    {
        world.Runtime.Scenes.Register(1, "next", _ => { });
        host = world.Start(root => root.AddChild("host").AddComponent<Host>()).Require("host").RequireComponent<Host>();
    }

    [Fact]
    public void Scene_load_ends_the_routine_and_its_finally_releases_the_request()
    {
        var request = new FakeRequest();
        var routine = host.StartRoutine(Download(request));
        world.Frames(2);

        world.Runtime.LoadScene(1);
        world.Frames(1);
        request.IsDone = true;
        world.Frames(2);

        Assert.True(routine.IsDone);
        Assert.True(request.Released);
        Assert.DoesNotContain(host.Marks, m => m.What == "after");
        Assert.Equal(0, world.Runtime.Routines.Count);
    }

    [Fact]
    public void Request_held_in_a_nested_step_is_released_when_the_owner_goes()
    {
        var request = new FakeRequest();
        host.StartRoutine(Outer());
        world.Frames(1);

        host.Node!.Destroy();

        Assert.True(request.Released);
        Assert.Equal(["outer-finally"], host.Marks.Select(m => m.What));

        IEnumerator Outer()
        {
            try
            {
                yield return Download(request);
            }
            finally
            {
                host.Mark("outer-finally");
            }
        }
    }

    [Fact]
    public void Hiding_the_owner_does_not_stop_its_routine()
    {
        host.StartRoutine(Ticker());

        host.Node!.SetActive(false);
        world.Frames(3);

        Assert.Equal(3, host.Marks.Count);

        IEnumerator Ticker()
        {
            while (true)
            {
                yield return null;
                host.Mark("tick");
            }
        }
    }

    [Fact]
    public void Routine_started_by_a_destroyed_component_never_runs()
    {
        host.Node!.Destroy();

        var routine = host.StartRoutine(Download(new FakeRequest()));

        Assert.True(routine.IsDone);
        Assert.Empty(host.Marks);
    }

    [Fact]
    public void Finally_that_schedules_work_while_its_scene_unloads_leaves_the_frame_loop_running()
    {
        var scheduled = false;
        host.StartRoutine(Cleanup());
        world.Frames(1);

        world.Runtime.LoadScene(1);
        world.Frames(1);
        world.Host.Advance(0.2);

        Assert.True(scheduled);
        Assert.Empty(world.Errors);

        IEnumerator Cleanup()
        {
            try
            {
                yield return new WaitUntil(() => false);
            }
            finally
            {
                world.Runtime.Schedule(0.1, () => scheduled = true);
            }
        }
    }

    private IEnumerator Download(FakeRequest request)
    {
        using (request)
        {
            yield return request;
            host.Mark("after");
        }
    }
}
