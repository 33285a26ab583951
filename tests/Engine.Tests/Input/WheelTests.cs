using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Input;

public class WheelTests
{
    private static readonly Vector2 InBox = new(300, 500);
    private static readonly Vector2 InInner = new(300, 1300);
    private static readonly Vector2 Outside = new(900, 1800);

    private readonly TestWorld world = new();
    private readonly Scrollbox box;
    private readonly Scrollbox inner;

    public WheelTests()
    {
        Scrollbox? b = null;
        Scrollbox? i = null;
        world.Start(root =>
        {
            root.AddChild("backdrop", Canvas.Bounds).AddComponent<Panel>().Background = new Color(10, 10, 10);
            var node = root.AddChild("box", new Rect(100, 100, 600, 1400));
            b = node.AddComponent(new Scrollbox { Range = 300 });
            node.AddChild("label", new Rect(0, 0, 600, 200)).AddComponent<Image>().RaycastTarget = true;
            i = node.AddChild("inner", new Rect(0, 1100, 600, 200)).AddComponent(new Scrollbox { Range = 1000 });
        });
        (box, inner) = (b!, i!);
        world.Frames(1);
    }

    public enum Cover
    {
        None,
        Overlay,
        ClearOverlay,
    }

    /// <summary>
    /// (scroll input) x (box) -> (position, clamped, once the glide is over). One notch is 120 canvas
    /// pixels; negative notches scroll down.
    /// </summary>
    [Theory]
    [InlineData("-1", "box", Cover.None, 120, 0)]
    [InlineData("-0.25", "box", Cover.None, 30, 0)]
    [InlineData("-1 -1 -1", "box", Cover.None, 300, 0)]
    [InlineData("-2 1", "box", Cover.None, 120, 0)]
    [InlineData("1", "box", Cover.None, 0, 0)]
    [InlineData("-3", "label", Cover.None, 300, 0)]
    [InlineData("-3", "inner", Cover.None, 0, 360)]
    [InlineData("-1", "outside", Cover.None, 0, 0)]
    [InlineData("-1", "box", Cover.Overlay, 0, 0)]
    [InlineData("-1", "box", Cover.ClearOverlay, 120, 0)]
    public void Wheel_scrolls_the_topmost_scrollable_under_the_pointer_clamped(string notches, string where, Cover cover, float boxOffset, float innerOffset)
    {
        if (cover != Cover.None)
        {
            var overlay = world.Runtime.Overlay.AddChild("dialog", Canvas.Bounds);
            overlay.AddComponent<Panel>().Background = cover == Cover.Overlay ? new Color(0, 0, 0, 128) : Color.Clear;
        }

        var at = where switch
        {
            "box" => InBox,
            "label" => new Vector2(300, 150),
            "inner" => InInner,
            _ => Outside,
        };
        foreach (var n in notches.Split(' '))
        {
            world.Runtime.Input.QueueWheel(at, float.Parse(n, System.Globalization.CultureInfo.InvariantCulture));
            world.Frames(1);
        }

        world.Host.Advance(ScrollEasing.Duration);
        Assert.Equal(boxOffset, box.Offset, 3);
        Assert.Equal(innerOffset, inner.Offset, 3);
    }

    [Fact]
    public void A_scrollable_that_throws_is_logged_and_the_next_scroll_still_arrives()
    {
        box.FailNext = true;
        world.Runtime.Input.QueueWheel(InBox, -1);
        world.Frames(1);
        world.Runtime.Input.QueueWheel(InBox, -1);
        world.Host.Advance(ScrollEasing.Duration);

        Assert.Equal(120, box.Offset, 3);
        Assert.Single(world.Errors);
    }

    /// <summary>
    /// (start, notches a frame apart) -> a glide: partway the frame of the last notch, still under
    /// way at 0.1 s unless it met the end of the range, and by 0.15 s resting where the instant scroll
    /// would have ended (clamped).
    /// </summary>
    [Theory]
    [InlineData(0, "-1", 120, true)]
    [InlineData(0, "-1 -1", 240, true)]
    [InlineData(240, "-1", 300, false)]
    public void A_notch_glides_over_a_few_frames_to_where_it_would_have_jumped(float start, string notches, float end, bool wholeWay)
    {
        box.Offset = start;
        foreach (var n in notches.Split(' '))
        {
            world.Runtime.Input.QueueWheel(InBox, float.Parse(n, System.Globalization.CultureInfo.InvariantCulture));
            world.Frames(1);
        }

        var from = box.Offset;
        Assert.InRange(from, start + 1, end - 1);
        world.Host.Advance(0.1 - HeadlessHost.DefaultStep);
        if (wholeWay)
        {
            Assert.InRange(box.Offset, from + 1, end - 1);
        }

        world.Host.Advance(0.05);
        Assert.Equal(end, box.Offset);
        world.Host.Advance(0.5);
        Assert.Equal(end, box.Offset);
    }

    /// <summary>A list that scrolls its content between the top (0) and <see cref="Range"/>.</summary>
    private sealed class Scrollbox : Component, IScrollHandler
    {
        public float Range { get; init; }

        public float Offset { get; set; }

        public bool FailNext { get; set; }

        public void OnScroll(PointerEvent e)
        {
            if (FailNext)
            {
                FailNext = false;
                throw new InvalidOperationException("scroll failed");
            }

            Offset = Math.Clamp(Offset + e.Delta.Y, 0, Range);
        }
    }
}
