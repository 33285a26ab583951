using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly TestWorld world = new();
    private readonly Node first;

    public SceneLoadTests()
    {
        world.Runtime.Scenes.Register(1, "second", root => root.AddChild("b"));
        first = world.Start(root => root.AddChild("a"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(11)]
    public void Loading_an_index_with_no_scene_logs_an_error_and_changes_nothing(int index)
    {
        world.Runtime.LoadScene(index);
        world.Frames(2);

        var error = Assert.Single(world.Errors);
        Assert.Contains(index.ToString(System.Globalization.CultureInfo.InvariantCulture), error, StringComparison.Ordinal);
        Assert.Same(first, world.Runtime.SceneRoot);
        Assert.Equal(0, world.Runtime.CurrentSceneIndex);
        Assert.False(first.Require("a").IsDestroyed);
    }

    [Fact]
    public void Unknown_index_after_a_good_one_in_the_same_frame_keeps_the_good_load()
    {
        world.Runtime.LoadScene(1);
        world.Runtime.LoadScene(7);
        world.Frames(1);

        Assert.Equal(1, world.Runtime.CurrentSceneIndex);
        Assert.Single(world.Errors);
    }

    [Fact]
    public void Load_takes_effect_at_the_end_of_the_frame_and_destroys_the_old_nodes()
    {
        var a = first.Require("a");

        world.Runtime.LoadScene(1);
        Assert.Same(first, world.Runtime.SceneRoot);
        world.Frames(1);

        Assert.Equal(1, world.Runtime.CurrentSceneIndex);
        Assert.NotNull(world.Runtime.SceneRoot!.Find("b"));
        Assert.True(a.IsDestroyed);
        Assert.Null(a.Runtime);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Load_during_a_press_lets_go_of_the_old_button_and_hovers_the_new_one_without_clicking_it()
    {
        var clicks = new List<string>();
        var place = new Rect(100, 100, 300, 100);
        world.Runtime.Scenes.Register(2, "third", root => root.AddChild("new", place).AddComponent<Button>().OnClick(() => clicks.Add("new")));
        var old = first.AddChild("old", place).AddComponent<Button>().OnClick(() => clicks.Add("old"));
        world.Frames(1);

        world.Runtime.Input.QueuePointerDown(place.Center);
        world.Runtime.Post(() => world.Runtime.LoadScene(2));
        world.Frames(1);

        Assert.True(old.IsDestroyed);
        Assert.Equal("new", world.Runtime.HoveredButton?.Node?.Name);
        world.Runtime.Input.QueuePointerUp(place.Center);
        world.Frames(1);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Overlay_nodes_survive_a_scene_load()
    {
        var toast = world.Runtime.Overlay.AddChild("toast");

        world.Runtime.LoadScene(1);
        world.Frames(1);

        Assert.False(toast.IsDestroyed);
        Assert.Same(toast, world.Runtime.Overlay.Find("toast"));
    }
}
