using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Input;

public class ClickTests
{
    private static readonly Vector2 OnButton = new(150, 150);
    private static readonly Vector2 OnOther = new(650, 150);
    private static readonly Vector2 Nowhere = new(900, 1500);

    private readonly TestWorld world = new();
    private readonly Node scene;
    private int clicks;
    private int otherClicks;

    public ClickTests()
    {
        scene = world.Start(root =>
        {
            var list = root.AddChild("list", new Rect(0, 0, 1080, 1000));
            list.AddComponent<Scroller>();
            var button = list.AddChild("button", new Rect(100, 100, 200, 100));
            button.AddComponent<Button>().OnClick(Clicked);
            button.AddChild("icon", new Rect(10, 10, 50, 50)).AddComponent<Image>().RaycastTarget = true;
            root.AddChild("other", new Rect(600, 100, 200, 100)).AddComponent<Button>().OnClick(OtherClicked);
        });
        world.Frames(1);
    }

    public enum ClickCase
    {
        ReleaseOverSameButton,
        ReleaseOverItsChild,
        ReleaseOverAnotherButton,
        ReleaseOverNothing,
        LeaveAndComeBackWithinThreshold,
        PressTurnsIntoDrag,
        ButtonHiddenBeforePress,
        ParentHiddenBeforePress,
        ButtonHiddenWhilePressed,
        NotInteractable,
        OverlayBlocks,
        ClearOverlayDoesNotBlock,
    }

    [Theory]
    [InlineData(ClickCase.ReleaseOverSameButton, 1)]
    [InlineData(ClickCase.ReleaseOverItsChild, 1)]
    [InlineData(ClickCase.ReleaseOverAnotherButton, 0)]
    [InlineData(ClickCase.ReleaseOverNothing, 0)]
    [InlineData(ClickCase.LeaveAndComeBackWithinThreshold, 1)]
    [InlineData(ClickCase.PressTurnsIntoDrag, 0)]
    [InlineData(ClickCase.ButtonHiddenBeforePress, 0)]
    [InlineData(ClickCase.ParentHiddenBeforePress, 0)]
    [InlineData(ClickCase.ButtonHiddenWhilePressed, 0)]
    [InlineData(ClickCase.NotInteractable, 0)]
    [InlineData(ClickCase.OverlayBlocks, 0)]
    [InlineData(ClickCase.ClearOverlayDoesNotBlock, 1)]
    public void Click_fires_only_on_release_over_the_same_visible_button(ClickCase @case, int expected)
    {
        var input = world.Runtime.Input;
        var button = scene.Require("list/button");
        var release = OnButton;
        switch (@case)
        {
            case ClickCase.ReleaseOverItsChild:
                release = button.Require("icon").CanvasRect.Center;
                break;
            case ClickCase.ReleaseOverAnotherButton:
                release = OnOther;
                break;
            case ClickCase.ReleaseOverNothing:
                release = Nowhere;
                break;
            case ClickCase.ButtonHiddenBeforePress:
                button.SetActive(false);
                break;
            case ClickCase.ParentHiddenBeforePress:
                scene.Require("list").SetActive(false);
                break;
            case ClickCase.NotInteractable:
                button.RequireComponent<Button>().Interactable = false;
                break;
            case ClickCase.OverlayBlocks:
                world.Runtime.Overlay.AddChild("dim", Canvas.Bounds).AddComponent<Panel>().Background = new Color(0, 0, 0, 128);
                break;
            case ClickCase.ClearOverlayDoesNotBlock:
                world.Runtime.Overlay.AddChild("frame", Canvas.Bounds).AddComponent<Panel>();
                break;
        }

        input.QueuePointerDown(OnButton);
        switch (@case)
        {
            case ClickCase.LeaveAndComeBackWithinThreshold:
                input.QueuePointerMove(OnButton + new Vector2(0, 5));
                break;
            case ClickCase.PressTurnsIntoDrag:
                input.QueuePointerMove(OnButton + new Vector2(0, 40));
                input.QueuePointerMove(OnButton);
                break;
        }

        world.Frames(1);
        if (@case == ClickCase.ButtonHiddenWhilePressed)
        {
            button.SetActive(false);
        }

        input.QueuePointerUp(release);
        world.Frames(1);

        Assert.Equal(expected, clicks);
        Assert.Equal(0, otherClicks);
    }

    [Fact]
    public void Press_on_one_button_released_on_another_clicks_neither()
    {
        world.Runtime.Input.QueuePointerDown(OnOther);
        world.Runtime.Input.QueuePointerUp(OnButton);
        world.Frames(1);

        Assert.Equal(0, clicks + otherClicks);
    }

    [Fact]
    public void Pressed_state_follows_the_pointer_on_and_off_the_button()
    {
        var button = scene.Require("other").RequireComponent<Button>();
        var input = world.Runtime.Input;

        input.QueuePointerDown(OnOther);
        world.Frames(1);
        Assert.True(button.Pressed);
        input.QueuePointerMove(Nowhere);
        world.Frames(1);
        Assert.False(button.Pressed);
        input.QueuePointerMove(OnOther);
        world.Frames(1);
        Assert.True(button.Pressed);
        input.QueuePointerUp(OnOther);
        world.Frames(1);

        Assert.False(button.Pressed);
        Assert.Equal(1, otherClicks);
    }

    private void Clicked() => clicks++;

    private void OtherClicked() => otherClicks++;

    private sealed class Scroller : Component, IDragHandler
    {
        public void OnDrag(PointerEvent e)
        {
        }
    }
}
