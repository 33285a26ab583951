using System.Collections;

namespace AddonCatalogue.Engine.Tests.Lifecycle;

public class LifecycleTests
{
    private readonly TestWorld world = new();
    private readonly List<string> log = [];

    [Fact]
    public void Active_node_is_created_and_activated_at_load_then_first_runs_before_its_first_tick()
    {
        world.Start(root => root.AddChild("a").AddComponent(new Journal(log, "a")));
        Assert.Equal(["a:created", "a:activated"], log);

        world.Frames(2);

        Assert.Equal(["a:created", "a:activated", "a:first-run", "a:tick", "a:tick"], log);
    }

    [Fact]
    public void Inactive_node_gets_no_first_run_or_tick_until_it_is_activated()
    {
        var node = world.Start(root =>
        {
            var n = root.AddChild("a");
            n.AddComponent(new Journal(log, "a"));
            n.SetActive(false);
        }).Require("a");

        world.Frames(3);
        Assert.Equal(["a:created"], log);

        node.SetActive(true);
        Assert.Equal(["a:created", "a:activated"], log);
        world.Frames(1);
        Assert.Equal(["a:created", "a:activated", "a:first-run", "a:tick"], log);
    }

    [Fact]
    public void Deactivated_node_stops_ticking_and_a_second_activation_runs_no_second_first_run()
    {
        var node = world.Start(root => root.AddChild("a").AddComponent(new Journal(log, "a"))).Require("a");
        world.Frames(1);
        log.Clear();

        node.SetActive(false);
        world.Frames(2);
        node.SetActive(true);
        world.Frames(1);

        Assert.Equal(["a:deactivated", "a:activated", "a:tick"], log);
    }

    [Fact]
    public void Parent_activation_reaches_descendants_but_not_those_hidden_by_their_own_flag()
    {
        var root = world.Start(r =>
        {
            var parent = r.AddChild("parent");
            parent.AddChild("shown").AddComponent(new Journal(log, "shown"));
            var hidden = parent.AddChild("hidden");
            hidden.AddComponent(new Journal(log, "hidden"));
            hidden.SetActive(false);
        });
        log.Clear();

        root.Require("parent").SetActive(false);
        root.Require("parent").SetActive(true);

        Assert.Equal(["shown:deactivated", "shown:activated"], log);
    }

    [Fact]
    public void Scene_load_deactivates_and_destroys_the_old_scene_after_its_routines_then_builds_the_new_one()
    {
        world.Runtime.Scenes.Register(1, "next", root => root.AddChild("b").AddComponent(new Journal(log, "b")));
        var a = world.Start(root => root.AddChild("a").AddComponent(new Journal(log, "a")));
        var journal = a.Require("a").RequireComponent<Journal>();
        world.Frames(1);
        journal.StartRoutine(Mark());
        log.Clear();

        world.Runtime.LoadScene(1);
        Assert.Equal(0, world.Runtime.CurrentSceneIndex);
        world.Frames(1);

        Assert.Equal(["a:tick", "a:routine", "a:deactivated", "a:destroyed", "b:created", "b:activated"], log);
        Assert.Equal(1, world.Runtime.CurrentSceneIndex);
        world.Frames(1);
        Assert.Equal(["b:first-run", "b:tick"], log[^2..]);

        IEnumerator Mark()
        {
            yield return null;
            log.Add("a:routine");
        }
    }

    [Fact]
    public void Node_shown_by_a_routine_first_runs_in_that_frame_and_ticks_from_the_next()
    {
        var root = world.Start(r =>
        {
            r.AddChild("host").AddComponent(new Journal(log, "host"));
            var shown = r.AddChild("shown");
            shown.AddComponent(new Journal(log, "shown"));
            shown.SetActive(false);
        });
        world.Frames(1);
        root.Require("host").RequireComponent<Journal>().StartRoutine(Show());
        log.Clear();

        world.Frames(1);
        Assert.Equal(["host:tick", "shown:activated", "shown:first-run"], log);

        world.Frames(1);
        Assert.Equal(["host:tick", "shown:activated", "shown:first-run", "host:tick", "shown:tick"], log);

        IEnumerator Show()
        {
            yield return null;
            root.Require("shown").SetActive(true);
        }
    }

    [Fact]
    public void Frame_runs_input_then_posted_work_then_first_runs_then_ticks_then_routines()
    {
        var node = world.Start(root =>
        {
            var n = root.AddChild("a", new Rect(0, 0, 100, 100));
            n.AddComponent(new Journal(log, "a"));
            n.AddComponent<Ui.Button>().OnClick(() => log.Add("click"));
        }).Require("a");
        node.RequireComponent<Journal>().StartRoutine(Mark());
        world.Runtime.Post(() => log.Add("posted"));
        world.Runtime.Input.QueuePointerDown(new(50, 50));
        world.Runtime.Input.QueuePointerUp(new(50, 50));
        log.Clear();

        world.Frames(1);

        Assert.Equal(["click", "posted", "a:first-run", "a:tick", "routine"], log);

        IEnumerator Mark()
        {
            yield return null;
            log.Add("routine");
        }
    }

    [Fact]
    public void Only_components_that_opt_in_by_the_interface_are_ticked()
    {
        var lookalike = new TickLookalike();
        world.Start(root =>
        {
            root.AddChild("a").AddComponent(new Journal(log, "a"));
            root.AddChild("b").AddComponent(lookalike);
        });

        world.Frames(3);

        Assert.Equal(3, log.Count(e => e == "a:tick"));
        Assert.Equal(0, lookalike.Calls);
    }

    public enum HookAction
    {
        ShowChild,
        AddChild,
        HideChild,
        HideSelf,
    }

    [Theory]
    [InlineData(HookAction.ShowChild, new[] { "child:activated" })]
    [InlineData(HookAction.AddChild, new[] { "child:created", "child:activated" })]
    [InlineData(HookAction.HideChild, new string[0])]
    [InlineData(HookAction.HideSelf, new string[0])]
    public void Activated_hook_that_changes_the_tree_gives_every_component_one_matching_hook(HookAction action, string[] expected)
    {
        var parent = world.Start(root =>
        {
            var p = root.AddChild("parent");
            p.AddComponent(new Reshaper(action, log));
            if (action != HookAction.AddChild)
            {
                var child = p.AddChild("child");
                child.AddComponent(new Journal(log, "child"));
                child.SetActive(action != HookAction.ShowChild);
            }

            p.SetActive(false);
        }).Require("parent");
        log.Clear();

        parent.SetActive(true);

        Assert.Equal(expected, log.Where(e => e.StartsWith("child:", StringComparison.Ordinal)));
    }

    [Fact]
    public void Created_hook_that_hides_its_own_node_gets_no_deactivated_hook()
    {
        world.Start(root => root.AddChild("a").AddComponent(new Hider(log)));

        Assert.Equal(["created"], log);
    }

    [Fact]
    public void Deactivated_hook_that_shows_a_panel_during_unload_activates_nothing_that_is_going()
    {
        world.Runtime.Scenes.Register(1, "next", _ => { });
        world.Start(root =>
        {
            root.AddChild("home").AddComponent(new ShowOnHide("menu"));
            var menu = root.AddChild("menu");
            menu.AddComponent(new Journal(log, "menu"));
            menu.SetActive(false);
        });

        world.Runtime.LoadScene(1);
        world.Frames(1);

        Assert.Equal(["menu:created", "menu:destroyed"], log);
    }

    /// <summary>Has a method of the tick's name but does not take part in ticking.</summary>
    private sealed class TickLookalike : Component
    {
        public int Calls { get; private set; }

        public void OnTick() => Calls++;
    }

    private sealed class ShowOnHide(string other) : Component
    {
        protected internal override void OnDeactivated() => Node!.Parent!.Require(other).SetActive(true);
    }

    private sealed class Reshaper(HookAction action, List<string> log) : Component
    {
        protected internal override void OnActivated()
        {
            var node = Node!;
            switch (action)
            {
                case HookAction.ShowChild:
                    node.Require("child").SetActive(true);
                    break;
                case HookAction.AddChild:
                    node.AddChild("child").AddComponent(new Journal(log, "child"));
                    break;
                case HookAction.HideChild:
                    node.Require("child").SetActive(false);
                    break;
                case HookAction.HideSelf:
                    node.SetActive(false);
                    break;
            }
        }
    }

    private sealed class Hider(List<string> log) : Component
    {
        protected internal override void OnCreated()
        {
            log.Add("created");
            Node!.SetActive(false);
        }

        protected internal override void OnActivated() => log.Add("activated");

        protected internal override void OnDeactivated() => log.Add("deactivated");
    }
}
