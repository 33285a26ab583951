using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Input;

public class FocusAndHoverTests
{
    private readonly TestWorld world = new();
    private readonly Node scene;
    private readonly List<string> clicks = [];

    public FocusAndHoverTests()
    {
        scene = world.Start(root =>
        {
            root.AddChild("screen", Canvas.Bounds).AddComponent<Panel>().Background = new Color(20, 20, 20);
            Button(root, "b", new Rect(100, 300, 300, 100));
            Button(root, "a", new Rect(100, 100, 300, 100));
            Button(root, "c", new Rect(600, 100, 300, 100));
            Button(root, "disabled", new Rect(600, 300, 300, 100)).Interactable = false;
            Button(root, "hidden", new Rect(600, 500, 300, 100)).Node!.SetActive(false);
            var list = root.AddChild("list", new Rect(0, 800, 1080, 200));
            list.ClipChildren = true;
            Button(list, "in-view", new Rect(100, 50, 300, 100));
            Button(list, "scrolled-away", new Rect(100, 400, 300, 100));
        });
        world.Frames(1);
    }

    private KeyboardFocus Focus => world.Runtime.Focus;

    private string? Focused => Focus.Current?.Node?.Name;

    [Fact]
    public void Tab_goes_round_the_visible_enabled_buttons_in_reading_order()
    {
        Assert.Equal(["a", "c", "b", "in-view"], Focus.Candidates.Select(b => b.Node!.Name));
        Assert.Equal("a", Focused);
        Assert.False(Focus.RingVisible);

        var seen = new List<string?>();
        for (var i = 0; i < 6; i++)
        {
            Press(Key.Tab);
            seen.Add(Focused);
        }

        Assert.Equal(["a", "c", "b", "in-view", "a", "c"], seen);
        Assert.True(Focus.RingVisible);
    }

    [Fact]
    public void A_dialog_over_the_whole_canvas_takes_the_focus_and_gives_it_back()
    {
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("c", Focused);

        var dialog = world.Runtime.Overlay.AddChild("dialog", Canvas.Bounds);
        dialog.AddComponent<Panel>().Background = new Color(0, 0, 0, 160);
        Button(dialog, "ok", new Rect(300, 900, 400, 120));
        Button(dialog, "cancel", new Rect(300, 1100, 400, 120));
        world.Frames(1);
        Assert.Equal("ok", Focused);
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.Equal("ok", Focused);

        dialog.Destroy();
        world.Frames(1);
        Assert.Equal("c", Focused);
    }

    [Fact]
    public void Enter_shows_the_press_and_clicks_on_release_only_if_the_focus_stayed()
    {
        world.Runtime.Input.QueueKeyDown(Key.Enter);
        world.Frames(1);
        Assert.True(Focus.Current!.Pressed);
        Assert.Empty(clicks);
        world.Runtime.Input.QueueKeyUp(Key.Enter);
        world.Frames(1);
        Assert.Equal(["a"], clicks);
        Assert.False(scene.Require("a").RequireComponent<Button>().Pressed);

        world.Runtime.Input.QueueKeyDown(Key.Space);
        world.Frames(1);
        Press(Key.Tab);
        world.Runtime.Input.QueueKeyUp(Key.Space);
        world.Frames(1);
        Assert.Equal(["a"], clicks);
        Assert.False(scene.Require("a").RequireComponent<Button>().Pressed);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_takes_the_focus_along()
    {
        Press(Key.Tab);
        Assert.True(Focus.RingVisible);

        Click(scene.Require("b").CanvasRect.Center);

        Assert.False(Focus.RingVisible);
        Assert.Equal("b", Focused);
        Assert.Equal(["b"], clicks);
    }

    [Fact]
    public void Hover_follows_the_pointer_over_enabled_buttons_and_ends_when_it_leaves()
    {
        var input = world.Runtime.Input;
        input.QueuePointerMove(scene.Require("a").CanvasRect.Center);
        world.Frames(1);
        Assert.Equal("a", world.Runtime.HoveredButton?.Node?.Name);
        Assert.True(scene.Require("a").RequireComponent<Button>().Hovered);

        input.QueuePointerMove(scene.Require("disabled").CanvasRect.Center);
        world.Frames(1);
        Assert.Null(world.Runtime.HoveredButton);
        Assert.False(scene.Require("a").RequireComponent<Button>().Hovered);

        input.QueuePointerMove(scene.Require("c").CanvasRect.Center);
        world.Frames(1);
        Assert.Equal("c", world.Runtime.HoveredButton?.Node?.Name);

        // The tree changes under a still pointer.
        scene.Require("c").SetActive(false);
        world.Frames(1);
        Assert.Null(world.Runtime.HoveredButton);

        input.QueuePointerMove(scene.Require("a").CanvasRect.Center);
        input.QueuePointerLeave();
        world.Frames(1);
        Assert.Null(world.Runtime.HoveredButton);
        Assert.Empty(clicks);
    }

    private Button Button(Node parent, string name, Rect rect)
    {
        var node = parent.AddChild(name, rect);
        node.AddComponent<Image>().Color = new Color(200, 200, 200);
        return node.AddComponent<Button>().OnClick(() => clicks.Add(name));
    }

    private void Press(Key key)
    {
        world.Runtime.Input.QueueKeyDown(key);
        world.Frames(1);
        world.Runtime.Input.QueueKeyUp(key);
        world.Frames(1);
    }

    private void Click(Vector2 at)
    {
        world.Runtime.Input.QueuePointerDown(at);
        world.Frames(1);
        world.Runtime.Input.QueuePointerUp(at);
        world.Frames(1);
    }
}
