using System.Globalization;
using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Layout;

/// <summary>
/// A screen with <c>back</c> at the top and a list of buttons 300 px tall, 20 px apart, in a
/// 1000 px tall area from y 200: three fit, six overflow it by 924 px (end margin included).
/// The scroll view sits on the screen itself, so the entries stay its children.
/// </summary>
public sealed class ScrollingListTests
{
    private static readonly Rect Area = new(40, 200, 1000, 1000);
    private readonly TestWorld world = new();
    private readonly List<string> clicks = [];
    private Node screen = null!;
    private ScrollView view = null!;

    private InputState Input => world.Runtime.Input;

    /// <summary>
    /// Gestures at x 540: <c>tap:Y</c> presses and lets go at y; <c>drag:Y:Y2</c> presses at y,
    /// moves to y2 and lets go there; <c>wheel:N</c> turns the wheel N notches (negative: shows
    /// what is below).
    /// </summary>
    [Theory]
    [InlineData(6, "tap:350", 0, "entry-1")]
    [InlineData(6, "drag:700:692", 0, "entry-2")]
    [InlineData(6, "drag:700:400", 300, "")]
    [InlineData(6, "drag:700:400 drag:700:900", 100, "")]
    [InlineData(6, "drag:700:900", 0, "")]
    [InlineData(6, "drag:1100:-2000", 924, "")]
    [InlineData(6, "wheel:-1", 120, "")]
    [InlineData(6, "wheel:-20", 924, "")]
    [InlineData(6, "wheel:-20 tap:1000", 924, "entry-6")]
    [InlineData(6, "wheel:-3 tap:120", 360, "")]
    [InlineData(6, "tap:1300", 0, "")]
    [InlineData(6, "tap:50", 0, "back")]
    [InlineData(6, "drag:50:400", 0, "")]
    [InlineData(3, "drag:350:250", 0, "entry-1")]
    [InlineData(3, "wheel:-3 tap:1000", 0, "entry-3")]
    public void Drags_and_the_wheel_scroll_an_overflowing_list_and_only_taps_on_what_shows_click(int entries, string gestures, float offset, string clicked)
    {
        Build(entries);

        foreach (var gesture in gestures.Split(' '))
        {
            Send(gesture);
        }

        Assert.All(Entries(entries), e => Assert.Equal(offset, e.LocalPosition.Y));
        Assert.Equal(clicked.Split(' ', StringSplitOptions.RemoveEmptyEntries), clicks);
    }

    [Fact]
    public void A_list_that_fits_has_no_clip_and_takes_no_pointer()
    {
        Build(3);

        Assert.All(Entries(3), e => Assert.Null(e.ClipArea));
        Assert.False(view.TakesPointer(new Vector2(540, 350)));
        Assert.False(PointerHandledAt(new Vector2(540, 1150)));
    }

    [Fact]
    public void The_clip_hides_what_is_scrolled_out_and_the_keyboard_brings_it_into_view()
    {
        Build(6);
        Assert.All(Entries(6), e => Assert.Equal(Area, e.ClipArea));
        Assert.Equal(["back", "entry-1", "entry-2", "entry-3", "entry-4"], Drawn());
        Assert.Equal(["back", "entry-1", "entry-2", "entry-3", "entry-4", "entry-5", "entry-6"], world.Runtime.Focus.Candidates.Select(b => b.Node!.Name));

        Press(Key.Tab);
        for (var i = 0; i < 6; i++)
        {
            Press(Key.Tab);
        }

        Assert.Equal("entry-6", world.Runtime.Focus.Current!.Node!.Name);
        Assert.Equal(Area.Bottom, screen.Require("entry-6").CanvasRect.Bottom);
        Assert.Equal(["back", "entry-3", "entry-4", "entry-5", "entry-6"], Drawn());
        Press(Key.Enter);
        Assert.Equal(["entry-6"], clicks);

        Press(Key.Up);
        Assert.Equal(Area.Bottom, screen.Require("entry-6").CanvasRect.Bottom);
        Press(Key.Up);
        Press(Key.Up);
        Assert.Equal(Area.Y, screen.Require("entry-3").CanvasRect.Y);
    }

    [Fact]
    public void Turned_round_the_area_clips_and_takes_the_pointer_on_the_other_side()
    {
        Build(6, new Rect(0, 200, 800, 1000));

        view.MirrorArea();

        Assert.All(Entries(6), e => Assert.Equal(new Rect(280, 200, 800, 1000), e.ClipArea));
        Assert.False(view.TakesPointer(new Vector2(100, 600)));
        Assert.True(view.TakesPointer(new Vector2(1000, 600)));
    }

    private void Build(int entries, Rect? area = null)
    {
        world.Start(root =>
        {
            screen = root.AddChild("screen", Canvas.Bounds);
            screen.AddChild("back", new Rect(0, 0, 1080, 100)).AddComponent<Button>().OnClick(() => clicks.Add("back"));
            var list = new StackLayout { Spacing = 20 };
            for (var i = 1; i <= entries; i++)
            {
                var name = $"entry-{i}";
                var entry = screen.AddChild(name, new Rect(0, 0, 1000, 300));
                entry.AddComponent<Button>().OnClick(() => clicks.Add(name));
                list.Add(entry);
            }

            view = screen.AddComponent(new ScrollView { Content = list, Area = area ?? Area, FollowsPointer = true, StepSize = 120 });
            view.Arrange();
        });
        world.Frames(1);
    }

    private Node[] Entries(int count) => [.. Enumerable.Range(1, count).Select(i => screen.Require($"entry-{i}"))];

    private void Send(string gesture)
    {
        var parts = gesture.Split(':');
        float At(int i) => float.Parse(parts[i], CultureInfo.InvariantCulture);
        switch (parts[0])
        {
            case "tap":
                Input.QueuePointerDown(new(540, At(1)));
                Input.QueuePointerUp(new(540, At(1)));
                break;
            case "drag":
                Input.QueuePointerDown(new(540, At(1)));
                Input.QueuePointerMove(new(540, At(2)));
                Input.QueuePointerUp(new(540, At(2)));
                break;
            default:
                Input.QueueWheel(new(540, 600), At(1));
                break;
        }

        // Long enough for the wheel's easing to deliver all of it.
        world.Frames(30);
    }

    private void Press(Key key)
    {
        Input.QueueKeyDown(key);
        world.Frames(1);
        Input.QueueKeyUp(key);
        world.Frames(1);
    }

    private bool PointerHandledAt(Vector2 point) =>
        world.Runtime.HitTest(point) is { } hit && hit != screen && !hit.Name.StartsWith("entry", StringComparison.Ordinal);

    /// <summary>The buttons drawn, in order.</summary>
    private string[] Drawn()
    {
        var recorder = new Names([]);
        VisibleTree.Walk(world.Runtime.DrawRoots, ref recorder);
        return [.. recorder.Seen];
    }

    private readonly struct Names(List<string> seen) : IVisibleNodeVisitor
    {
        public List<string> Seen => seen;

        public void Visit(Node node, Rect rect, Rect? clip)
        {
            if (node.GetComponent<Button>() is not null)
            {
                seen.Add(node.Name);
            }
        }

        public void ClipTo(Rect? clip)
        {
        }
    }
}
