using System.Collections;
using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Tests.Containment;

public class ContainmentTests
{
    private static readonly Vector2 Inside = new(100, 100);

    private readonly TestWorld world = new();
    private readonly Ticker ticker = new();
    private readonly Sibling sibling = new();

    public ContainmentTests() => world.Runtime.Overlay.AddChild("ticker").AddComponent(ticker);

    [Theory]
    [InlineData(HandlerKind.Created)]
    [InlineData(HandlerKind.Activated)]
    [InlineData(HandlerKind.FirstRun)]
    [InlineData(HandlerKind.Tick)]
    [InlineData(HandlerKind.RoutineStart)]
    [InlineData(HandlerKind.RoutineResume)]
    [InlineData(HandlerKind.WaitCondition)]
    [InlineData(HandlerKind.Click)]
    [InlineData(HandlerKind.PointerDown)]
    [InlineData(HandlerKind.Drag)]
    [InlineData(HandlerKind.Posted)]
    [InlineData(HandlerKind.Deactivated)]
    [InlineData(HandlerKind.Destroyed)]
    public void Exception_is_logged_once_as_an_error_with_its_stack_on_one_line_and_the_frames_go_on(HandlerKind kind)
    {
        var faulty = new Faulty(kind);
        world.Runtime.Scenes.Register(1, "empty", _ => { });
        world.Start(root =>
        {
            var node = root.AddChild("faulty", new Rect(0, 0, 200, 200));
            node.AddComponent(faulty);
            node.AddComponent(sibling);
            node.AddComponent<Button>().OnClick(faulty.Clicked).OnClick(sibling.Clicked);
        });
        var routine = faulty.StartRoutine(faulty.Body());
        world.Frames(1);

        Trigger(kind, faulty);
        world.Frames(3);

        var error = Assert.Single(world.Log, e => e.Text.Contains("boom:" + kind, StringComparison.Ordinal));
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.DoesNotContain('\n', error.Text);
        Assert.DoesNotContain('\r', error.Text);
        Assert.Contains(" at ", error.Text, StringComparison.Ordinal);
        Assert.Contains(nameof(Faulty), error.Text, StringComparison.Ordinal);
        Assert.Equal(1, world.Runtime.ContainedExceptions);
        Assert.Equal(4, ticker.Ticks);
        Assert.Equal(kind is HandlerKind.RoutineStart or HandlerKind.RoutineResume or HandlerKind.WaitCondition or HandlerKind.Destroyed, routine.IsDone);
        Assert.Equal(kind is HandlerKind.Click or HandlerKind.PointerDown ? 1 : 0, sibling.Clicks);
        Assert.Equal(kind == HandlerKind.Drag ? 1 : 0, sibling.Drags);
    }

    [Fact]
    public void Tick_that_throws_every_frame_is_logged_every_frame_and_the_next_component_still_ticks()
    {
        var after = new Ticker();
        world.Start(root =>
        {
            root.AddChild("a").AddComponent(new AlwaysThrows());
            root.AddChild("b").AddComponent(after);
        });

        world.Frames(5);

        Assert.Equal(5, world.Errors.Count());
        Assert.Equal(5, after.Ticks);
    }

    private void Trigger(HandlerKind kind, Faulty faulty)
    {
        var input = world.Runtime.Input;
        switch (kind)
        {
            case HandlerKind.Click:
            case HandlerKind.PointerDown:
                input.QueuePointerDown(Inside);
                input.QueuePointerUp(Inside);
                break;
            case HandlerKind.Drag:
                input.QueueDragStart(Inside);
                input.QueuePointerMove(Inside + new Vector2(0, 30));
                input.QueuePointerUp(Inside + new Vector2(0, 30));
                break;
            case HandlerKind.Posted:
                world.Runtime.Post(() => faulty.Fail(HandlerKind.Posted));
                break;
            case HandlerKind.Deactivated:
                faulty.Node!.SetActive(false);
                break;
            case HandlerKind.Destroyed:
                world.Runtime.LoadScene(1);
                break;
        }
    }

    private sealed class Faulty(HandlerKind kind) : Component, IPointerDownHandler, IDragHandler, ITickHandler
    {
        private bool thrown;

        public void Fail(HandlerKind at)
        {
            if (at == kind && !thrown)
            {
                thrown = true;
                throw new InvalidOperationException("boom:" + kind);
            }
        }

        public void Clicked() => Fail(HandlerKind.Click);

        public void OnPointerDown(PointerEvent e) => Fail(HandlerKind.PointerDown);

        public void OnDrag(PointerEvent e) => Fail(HandlerKind.Drag);

        public IEnumerator Body()
        {
            Fail(HandlerKind.RoutineStart);
            yield return null;
            Fail(HandlerKind.RoutineResume);
            yield return new WaitUntil(() =>
            {
                Fail(HandlerKind.WaitCondition);
                return false;
            });
        }

        protected internal override void OnCreated() => Fail(HandlerKind.Created);

        protected internal override void OnActivated() => Fail(HandlerKind.Activated);

        protected internal override void OnFirstRun() => Fail(HandlerKind.FirstRun);

        void ITickHandler.OnTick() => Fail(HandlerKind.Tick);

        protected internal override void OnDeactivated() => Fail(HandlerKind.Deactivated);

        protected internal override void OnDestroyed() => Fail(HandlerKind.Destroyed);
    }

    private sealed class Sibling : Component, IDragHandler
    {
        public int Clicks { get; private set; }

        public int Drags { get; private set; }

        public void Clicked() => Clicks++;

        public void OnDrag(PointerEvent e) => Drags++;
    }

    private sealed class Ticker : Component, ITickHandler
    {
        public int Ticks { get; private set; }

        void ITickHandler.OnTick() => Ticks++;
    }

    private sealed class AlwaysThrows : Component, ITickHandler
    {
        void ITickHandler.OnTick() => throw new InvalidOperationException("every frame");
    }
}
