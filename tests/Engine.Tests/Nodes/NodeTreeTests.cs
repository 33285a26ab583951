using System.Numerics;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Nodes;

public class NodeTreeTests
{
    [Fact]
    public void Sibling_names_are_unique_but_may_recur_under_other_parents()
    {
        var root = new Node("root");
        var s2 = root.AddChild("s2");
        var s3 = root.AddChild("s3");
        s2.AddChild("back");

        s3.AddChild("back");

        Assert.Throws<InvalidOperationException>(() => s2.AddChild("back"));
        Assert.Single(s2.Children);
    }

    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    public void Names_that_would_break_paths_are_refused(string name) =>
        Assert.ThrowsAny<ArgumentException>(() => new Node(name));

    [Fact]
    public void A_node_is_found_by_its_aliases_and_keeps_its_own_name_in_its_path()
    {
        var root = new Node("root");
        var slot = root.AddChild("s10").AddChild("shots").AddChild("one").AddAliases("one1", "one2");

        Assert.Same(slot, root.Find("s10/shots/one2"));
        Assert.Same(slot, root.Find("s10/shots/one"));
        Assert.Null(root.Find("s10/shots/one3"));
        Assert.Equal("s10/shots/one", slot.Path);
    }

    [Fact]
    public void Path_runs_from_below_the_root_and_finds_the_node_again()
    {
        var root = new Node("scene");
        var back = root.AddChild("s2").AddChild("panel").AddChild("back");

        Assert.Equal("s2/panel/back", back.Path);
        Assert.Same(back, root.Find("s2/panel/back"));
        Assert.Null(root.Find("s2/back"));
        Assert.Equal(string.Empty, root.Path);
    }

    [Fact]
    public void Overlay_paths_start_with_the_overlay_node()
    {
        var runtime = new Runtime(new FrameClock());

        Assert.Equal("overlay/ad-close", runtime.Overlay.AddChild("ad-close").Path);
    }

    [Theory]
    [InlineData(0, 0, 100, 200)]
    [InlineData(30, 0, 130, 200)]
    [InlineData(0, 50, 100, 150)]
    [InlineData(-10, -40, 90, 240)]
    public void Canvas_rect_adds_the_parent_offsets_and_the_local_position_with_y_up(float lx, float ly, float x, float y)
    {
        var root = new Node("root", Canvas.Bounds);
        var panel = root.AddChild("panel", new Rect(60, 150, 500, 500));
        var item = panel.AddChild("item", new Rect(40, 50, 80, 20));

        item.LocalPosition = new Vector3(lx, ly, 0);

        Assert.Equal(new Rect(x, y, 80, 20), item.CanvasRect);
    }

    [Fact]
    public void Local_position_of_a_parent_moves_its_whole_subtree()
    {
        var root = new Node("root", Canvas.Bounds);
        var content = root.AddChild("content", new Rect(0, 100, 1080, 3000));
        var line = content.AddChild("line", new Rect(20, 500, 1000, 60));

        content.LocalPosition = new Vector3(0, 300, 0);

        Assert.Equal(new Rect(20, 300, 1000, 60), line.CanvasRect);
    }

    [Theory]
    [InlineData(false, 150, 150, "viewport/content/inside")]
    [InlineData(true, 150, 150, "viewport/content/inside")]
    [InlineData(false, 150, 450, "viewport/content/below")]
    [InlineData(true, 150, 450, null)]
    [InlineData(true, 150, 250, "viewport")]
    [InlineData(true, 600, 150, null)]
    public void Hit_test_finds_the_topmost_visible_target_and_clipping_hides_what_lies_outside(bool clip, float x, float y, string? expected)
    {
        var runtime = new Runtime(new FrameClock());
        runtime.Scenes.Register(0, "s", root =>
        {
            var viewport = root.AddChild("viewport", new Rect(100, 100, 300, 200));
            viewport.ClipChildren = clip;
            viewport.AddComponent<Panel>().Background = Color.Black;
            var content = viewport.AddChild("content", new Rect(0, 0, 300, 600));
            content.AddChild("inside", new Rect(0, 0, 300, 100)).AddComponent<Button>();
            content.AddChild("below", new Rect(0, 300, 300, 100)).AddComponent<Button>();
        });
        runtime.Start(0);

        Assert.Equal(expected, runtime.HitTest(new Vector2(x, y))?.Path);
    }

    [Fact]
    public void Hit_test_skips_hidden_nodes_and_prefers_later_siblings()
    {
        var runtime = new Runtime(new FrameClock());
        runtime.Scenes.Register(0, "s", root =>
        {
            root.AddChild("under", new Rect(0, 0, 500, 500)).AddComponent<Button>();
            root.AddChild("over", new Rect(0, 0, 500, 500)).AddComponent<Button>();
        });
        runtime.Start(0);
        var point = new Vector2(250, 250);

        Assert.Equal("over", runtime.HitTest(point)?.Path);
        runtime.SceneRoot!.Require("over").SetActive(false);
        Assert.Equal("under", runtime.HitTest(point)?.Path);
    }
}
