using System.Globalization;
using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Layout;

/// <summary>
/// A 400 px tall view over a column of blocks, 100 px a step: the content moves from where it rests
/// to where its end and the end margin show (here 224 px for 600 px of content), and no further.
/// </summary>
public sealed class ScrollViewTests
{
    private const float ViewHeight = 400;
    private static readonly Vector2 Inside = new(200, 300);
    private readonly TestWorld world = new();

    /// <summary>
    /// Gestures: <c>u</c> and <c>d</c> are drag events up and down (30 px), <c>u0</c> one of 0.001 px,
    /// <c>d0</c> one of none; <c>wN</c> a wheel share of N px (positive: content up).
    /// </summary>
    [Theory]
    [InlineData(300, "u u w300", 0)]
    [InlineData(400, "u", 0)]
    [InlineData(600, "u", 100)]
    [InlineData(600, "u0", 100)]
    [InlineData(600, "u u u", 224)]
    [InlineData(600, "u u u u u", 224)]
    [InlineData(600, "u u u d", 124)]
    [InlineData(600, "u u u d d d d", 0)]
    [InlineData(600, "u d0", 0)]
    [InlineData(600, "d", 0)]
    [InlineData(600, "w120", 100)]
    [InlineData(600, "w1", 100)]
    [InlineData(600, "w40 w40 w40", 100)]
    [InlineData(600, "w40 w40 w40 w40", 200)]
    [InlineData(600, "w40 w-40", 0)]
    [InlineData(600, "w900", 224)]
    [InlineData(600, "w900 w-100", 124)]
    [InlineData(2000, "w260", 300)]
    public void The_content_moves_a_step_per_event_within_its_range(float contentHeight, string gestures, float expected)
    {
        var (view, blocks) = View(contentHeight);

        foreach (var gesture in gestures.Split(' '))
        {
            Send(view, gesture);
        }

        Assert.All(blocks, b => Assert.Equal(expected, b.LocalPosition.Y));
        Assert.Equal(blocks[0].Rect.Y - expected + 100, blocks[0].CanvasRect.Y);
    }

    [Theory]
    [InlineData(300, false, 0, 0)]
    [InlineData(600, true, 0, 256.41f)]
    [InlineData(600, true, 143.59f, 256.41f)]
    [InlineData(10000, true, 352, 48)]
    public void The_thumb_shows_where_the_content_is_and_the_bar_only_when_it_scrolls(float contentHeight, bool shown, float thumbY, float thumbHeight)
    {
        var (view, _) = View(contentHeight);
        var atEnd = thumbY > 0;

        if (atEnd)
        {
            Send(view, "w100000");
        }

        world.Frames(1);
        var thumb = view.Thumb!.Node!;
        Assert.Equal(shown, thumb.Parent!.ActiveSelf);
        if (shown)
        {
            Assert.Equal(thumbY, thumb.Rect.Y, 0.01f);
            Assert.Equal(thumbHeight, thumb.Rect.Height, 0.01f);
        }
    }

    [Fact]
    public void Dragging_and_the_wheel_over_the_view_reach_it_and_what_it_clips_stays_inside()
    {
        var (view, blocks) = View(600);
        var input = world.Runtime.Input;

        input.QueueDragStart(Inside);
        input.QueuePointerMove(Inside - new Vector2(0, 500));
        input.QueuePointerUp(Inside - new Vector2(0, 500));
        input.QueueWheel(Inside, -1);
        world.Frames(30);

        Assert.True(view.Node!.ClipChildren);
        Assert.Equal(200, blocks[0].LocalPosition.Y);
        Assert.Null(world.Runtime.HitTest(new(200, 90)));
        Assert.Same(blocks[2], world.Runtime.HitTest(new(200, 350)));
    }

    private static void Send(ScrollView view, string gesture)
    {
        var e = gesture switch
        {
            "u" => new PointerEvent(Inside, new Vector2(0, 30)),
            "d" => new PointerEvent(Inside, new Vector2(0, -30)),
            "u0" => new PointerEvent(Inside, new Vector2(0, 0.001f)),
            "d0" => new PointerEvent(Inside, Vector2.Zero),
            _ => new PointerEvent(Inside, new Vector2(0, float.Parse(gesture[1..], CultureInfo.InvariantCulture))),
        };
        if (gesture[0] == 'w')
        {
            view.OnScroll(e);
        }
        else
        {
            view.OnDrag(e);
        }
    }

    /// <summary>The view at (0, 100), its content three equal blocks as tall as <paramref name="contentHeight"/> together.</summary>
    private (ScrollView View, Node[] Blocks) View(float contentHeight)
    {
        ScrollView view = null!;
        var blocks = new Node[3];
        world.Start(root =>
        {
            var area = root.AddChild("view", new Rect(0, 100, 500, ViewHeight));
            var content = new StackLayout();
            for (var i = 0; i < blocks.Length; i++)
            {
                blocks[i] = area.AddChild($"block-{i + 1}", new Rect(0, 0, 500, contentHeight / 3));
                blocks[i].AddComponent<Image>().RaycastTarget = true;
                content.Add(blocks[i]);
            }

            var track = area.AddChild("track", new Rect(490, 0, 6, ViewHeight));
            var thumb = track.AddChild("thumb", new Rect(0, 0, 6, 100)).AddComponent<Image>();
            view = area.AddComponent(new ScrollView { Content = content, StepSize = 100, Thumb = thumb });
            view.Arrange();
        });
        world.Frames(1);
        return (view, blocks);
    }
}
