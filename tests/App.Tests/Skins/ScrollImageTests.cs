using System.Numerics;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using static AddonCatalogue.App.Tests.Extras.ExtrasHarness;

namespace AddonCatalogue.App.Tests.Skins;

[Collection(ProcessCollection.Name)]
public sealed class ScrollImageTests
{
    private static readonly Rect Area = new(100, 400, 800, 1000);
    private static readonly Vector2 Grab = new(500, 900);

    [Theory]
    [InlineData(299.5f, 1f, 306.5f, 20f)]
    [InlineData(300f, 1f, 300f, 0f)]
    [InlineData(306.5f, 40f, 306.5f, 0f)]
    [InlineData(-250f, -1f, -250f, 0f)]
    [InlineData(-250f, 0f, -250f, 0f)]
    [InlineData(-249.5f, -5f, -256.5f, -20f)]
    [InlineData(0f, 0f, -7f, -20f)]
    [InlineData(0f, 900f, 7f, 20f)]
    [InlineData(0f, -900f, -7f, -20f)]
    [InlineData(0f, 0.001f, 7f, 20f)]
    public void One_drag_event_moves_one_step_by_the_sign_of_dy_within_the_bounds(float startY, float dy, float imageY, float textMove)
    {
        var harness = new ExtrasHarness();
        ScrollImage scroll = null!;
        harness.Load(root => scroll = Scroller(root, startY));

        scroll.OnDrag(new PointerEvent(Grab, new Vector2(35f, dy)));

        Assert.Equal(new Vector3(12f, imageY, 3f), scroll.image.Node!.LocalPosition);
        Assert.Equal(new Vector3(-4f, 50f + textMove, 1f), scroll.text.Node!.LocalPosition);
    }

    [Fact]
    public void Dragging_up_past_the_top_moves_once_then_sticks()
    {
        var harness = new ExtrasHarness();
        ScrollImage scroll = null!;
        harness.Load(root => scroll = Scroller(root, 299.5f));
        var input = harness.Runtime.Input;

        input.QueueDragStart(Grab);
        input.QueuePointerMove(Grab - new Vector2(0, 30));
        harness.Host.RunFrame();
        Assert.Equal(306.5f, scroll.image.Node!.LocalPosition.Y);
        Assert.Equal(70f, scroll.text.Node!.LocalPosition.Y);

        input.QueuePointerMove(Grab - new Vector2(0, 60));
        input.QueuePointerUp(Grab - new Vector2(0, 60));
        harness.Host.RunFrame();
        Assert.Equal(306.5f, scroll.image.Node!.LocalPosition.Y);
        Assert.Equal(70f, scroll.text.Node!.LocalPosition.Y);
    }

    [Fact]
    public void A_fast_drag_reported_as_one_large_delta_moves_one_step()
    {
        var harness = new ExtrasHarness();
        ScrollImage scroll = null!;
        harness.Load(root => scroll = Scroller(root, 0f));
        var input = harness.Runtime.Input;

        input.QueueDragStart(Grab);
        input.QueuePointerMove(Grab - new Vector2(0, 480));
        input.QueuePointerUp(Grab - new Vector2(0, 480));
        harness.Host.RunFrame();

        Assert.Equal(7f, scroll.image.Node!.LocalPosition.Y);
        Assert.Equal(70f, scroll.text.Node!.LocalPosition.Y);
    }

    [Fact]
    public void Beginning_a_drag_moves_nothing()
    {
        var harness = new ExtrasHarness();
        ScrollImage scroll = null!;
        harness.Load(root => scroll = Scroller(root, 0f));

        harness.Runtime.Input.QueueDragStart(Grab);
        harness.Host.RunFrame();

        Assert.Equal(new Vector3(12f, 0f, 3f), scroll.image.Node!.LocalPosition);
        Assert.Equal(new Vector3(-4f, 50f, 1f), scroll.text.Node!.LocalPosition);
    }

    /// <summary>A clipped drag area holding the picture and the description block.</summary>
    private static ScrollImage Scroller(Node root, float imageY)
    {
        var area = root.AddChild("scroll", Area);
        area.ClipChildren = true;
        var scroll = area.AddComponent<ScrollImage>();
        scroll.image = AddImage(area, "picture", rect: new Rect(0, 0, 800, 400));
        scroll.image.Node!.LocalPosition = new Vector3(12f, imageY, 3f);
        scroll.text = AddImage(area, "about", rect: new Rect(0, 420, 800, 580));
        scroll.text.Node!.LocalPosition = new Vector3(-4f, 50f, 1f);
        return scroll;
    }
}
