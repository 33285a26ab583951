using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Scenes;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine;

/// <summary>
/// The engine: one scene at a time plus a persistent overlay layer, and the frame loop.
/// A frame: input events, posted main-thread work, first runs, ticks, routines, then a
/// pending scene load. Hosts advance the clock, call <see cref="RunFrame"/> and draw.
/// </summary>
public sealed class Runtime
{
    private static readonly ConcurrentDictionary<Type, bool> TickingTypes = new();
    private static Runtime? current;

    private readonly ConcurrentQueue<Action> posted = new();
    private readonly List<Task> background = [];
    private readonly List<Component> pendingFirstRun = [];
    private readonly List<Component> ticking = [];
    private readonly ScrollEasing scrollEasing = new();
    private readonly Node overlayTree = new("overlay-tree");
    private Component[] snapshot = [];
    private int? pendingScene;
    private PointerGesture gesture;
    private Button? hovered;
    private long hoverVersion = -1;

    public Runtime(FrameClock clock, PlatformServices? platform = null)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Platform = platform ?? new PlatformServices();
        Routines = new RoutineScheduler(this);
        Focus = new KeyboardFocus(this);
        Overlay = new Node("overlay", Canvas.Bounds);
        Overlay.AddComponent<RuntimeTasks>();
        overlayTree.Add(Overlay);
        Attach(overlayTree);
        current = this;
    }

    /// <summary>The runtime of this process, for objects made outside any scene.</summary>
    public static Runtime? Current => current;

    public FrameClock Clock { get; }

    public PlatformServices Platform { get; }

    public InputState Input { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public RoutineScheduler Routines { get; }

    /// <summary>The keyboard focus over the buttons of the top-most layer.</summary>
    public KeyboardFocus Focus { get; }

    /// <summary>The enabled button under the pointer, if any; the window shows a hand over it.</summary>
    public Button? HoveredButton => hovered;

    /// <summary>Nodes that stay across scene loads, drawn and hit above the scene.</summary>
    public Node Overlay { get; }

    /// <summary>The root of the current scene; its own name is not part of node paths.</summary>
    public Node? SceneRoot { get; private set; }

    public int? CurrentSceneIndex { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Grows whenever anything that is drawn changes.</summary>
    public long ChangeVersion { get; private set; }

    /// <summary>Exceptions from handlers, ticks and routines that the loop caught and logged.</summary>
    public int ContainedExceptions { get; private set; }

    /// <summary>The roots that are drawn, bottom first: the scene, then the overlay layer.</summary>
    public IEnumerable<Node> DrawRoots
    {
        get
        {
            if (SceneRoot is not null)
            {
                yield return SceneRoot;
            }

            yield return overlayTree;
        }
    }

    /// <summary>Loads a scene right away; used at launch, before the first frame.</summary>
    public void Start(int buildIndex)
    {
        if (CheckScene(buildIndex))
        {
            SwitchScene(buildIndex);
        }
    }

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (CheckScene(buildIndex))
        {
            pendingScene = buildIndex;
        }
    }

    /// <summary>Runs work on the main thread at the start of the next frame; safe from any thread.</summary>
    public void Post(Action action) => posted.Enqueue(action ?? throw new ArgumentNullException(nameof(action)));

    /// <summary>
    /// Notes work that runs off the main thread and posts its outcome back when it ends. A host whose
    /// clock does not follow real time waits for it (<see cref="WaitForBackground"/>); safe from any thread.
    /// </summary>
    public void TrackBackground(Task work)
    {
        ArgumentNullException.ThrowIfNull(work);
        lock (background)
        {
            background.RemoveAll(t => t.IsCompleted);
            background.Add(work);
        }
    }

    /// <summary>Blocks until all tracked background work has ended or the time is up; tells whether it all ended.</summary>
    public bool WaitForBackground(TimeSpan timeout)
    {
        Task[] running;
        lock (background)
        {
            background.RemoveAll(t => t.IsCompleted);
            if (background.Count == 0)
            {
                return true;
            }

            running = [.. background];
        }

        // Ended is enough: a failed piece of work reports its failure through what it posts.
        return Task.WhenAll(running).ContinueWith(_ => { }, TaskScheduler.Default).Wait(timeout);
    }

    /// <summary>Runs an action after a delay of scaled time, as a routine of the overlay layer.</summary>
    public Routine Schedule(double delaySeconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Overlay.RequireComponent<RuntimeTasks>().StartRoutine(RuntimeTasks.After(delaySeconds, action), "scheduled");
    }

    public void RunFrame()
    {
        FrameCount++;
        DispatchInput();
        scrollEasing.Advance(Clock.UnscaledDeltaTime, DeliverScroll);
        while (posted.TryDequeue(out var action))
        {
            Invoke(action, "posted work");
        }

        RunFirstRuns();
        RunTicks();
        Routines.ResumeAll();
        // What a routine has just shown first runs now, so it is drawn set up (painted, filled in).
        RunFirstRuns();
        if (pendingScene is { } index)
        {
            pendingScene = null;
            SwitchScene(index);
        }

        // What this frame changed may have put another button under the pointer.
        if (hoverVersion != ChangeVersion)
        {
            UpdateHover();
        }
    }

    /// <summary>Runs a handler; an exception is logged with its stack and the frame goes on.</summary>
    public void Invoke(Action action, string context)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            ReportException(context, ex);
        }
    }

    /// <summary>The visible node hit at a canvas point: overlay first, then the scene, topmost first.</summary>
    public Node? HitTest(Vector2 point)
    {
        return HitTest(overlayTree, point) ?? (SceneRoot is null ? null : HitTest(SceneRoot, point));
    }

    internal void ReportException(string context, Exception ex)
    {
        ContainedExceptions++;
        Platform.Log.Error($"Exception in {context}: {ex}");
    }

    internal void MarkChanged() => ChangeVersion++;

    internal void Attach(Node subtree)
    {
        var nodes = subtree.SelfAndDescendants().ToList();
        foreach (var n in nodes)
        {
            n.SetRuntime(this);
        }

        foreach (var n in nodes)
        {
            foreach (var c in n.Components.ToArray())
            {
                AttachComponent(c);
            }
        }

        MarkChanged();
    }

    internal void AttachComponent(Component component)
    {
        if (component.Created)
        {
            return;
        }

        component.Created = true;
        pendingFirstRun.Add(component);
        if (OverridesTick(component))
        {
            ticking.Add(component);
        }

        Invoke(component.OnCreated, $"created hook of {component.GetType().Name}");
        SyncActivation(component);
    }

    internal void Detach(Node subtree)
    {
        var nodes = subtree.SelfAndDescendants().ToList();
        var leaving = nodes.SelectMany(n => n.Components).ToList();
        foreach (var c in leaving)
        {
            c.Leaving = true;
        }

        foreach (var c in leaving)
        {
            if (c.Activated && !c.IsDestroyed)
            {
                c.Activated = false;
                Invoke(c.OnDeactivated, $"deactivated hook of {c.GetType().Name}");
            }
        }

        foreach (var n in nodes)
        {
            foreach (var c in n.Components.ToArray())
            {
                if (c.IsDestroyed)
                {
                    continue;
                }

                c.IsDestroyed = true;
                Routines.StopAll(c);
                Invoke(c.OnDestroyed, $"destroyed hook of {c.GetType().Name}");
            }
        }

        pendingFirstRun.RemoveAll(c => c.IsDestroyed);
        ticking.RemoveAll(c => c.IsDestroyed);
        if (gesture.Target is { IsDestroyed: true } || gesture.Button is { IsDestroyed: true })
        {
            gesture = default;
        }

        if (hovered is { IsDestroyed: true })
        {
            hovered = null;
        }

        MarkChanged();
    }

    /// <summary>
    /// Brings the hooks of a subtree in line with its state after a change. Hooks may change the
    /// tree again; each component still gets activated and deactivated strictly in turn.
    /// </summary>
    internal void OnHierarchyActiveChanged(Node node)
    {
        Walk(node, isTop: true);

        void Walk(Node n, bool isTop)
        {
            if (!isTop && !n.ActiveSelf)
            {
                return;
            }

            foreach (var c in n.Components.ToArray())
            {
                SyncActivation(c);
            }

            foreach (var child in n.Children.ToArray())
            {
                Walk(child, isTop: false);
            }
        }
    }

    internal static void ClearCurrent() => current = null;

    /// <summary>Only components that override the tick are ticked.</summary>
    private static bool OverridesTick(Component component)
    {
        var type = component.GetType();
        if (!TickingTypes.TryGetValue(type, out var ticks))
        {
            ticks = type.GetMethod(nameof(Component.OnTick), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)
                ?.DeclaringType != typeof(Component);
            TickingTypes[type] = ticks;
        }

        return ticks;
    }

    internal static bool IsHitTarget(Node n)
    {
        foreach (var c in n.Components)
        {
            if (c is Widget { CatchesPointer: true } or IPointerDownHandler or IBeginDragHandler or IDragHandler or IEndDragHandler or IScrollHandler)
            {
                return true;
            }
        }

        return false;
    }

    private static Node? HitTest(Node n, Vector2 point)
    {
        if (!n.ActiveSelf)
        {
            return null;
        }

        var rect = n.CanvasRect;
        if (n.ClipChildren && !rect.Contains(point))
        {
            return null;
        }

        for (var i = n.Children.Count - 1; i >= 0; i--)
        {
            var hit = HitTest(n.Children[i], point);
            if (hit is not null)
            {
                return hit;
            }
        }

        return IsHitTarget(n) && rect.Contains(point) ? n : null;
    }

    internal static T? Nearest<T>(Node? from)
        where T : class
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            if (n.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static Node? NearestDragNode(Node? from)
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            foreach (var c in n.Components)
            {
                if (c is IBeginDragHandler or IDragHandler or IEndDragHandler)
                {
                    return n;
                }
            }
        }

        return null;
    }

    private static bool Contains(Node? chain, Component target)
    {
        for (var n = chain; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, target.Node))
            {
                return true;
            }
        }

        return false;
    }

    private void SyncActivation(Component c)
    {
        if (!c.Created || c.IsDestroyed || c.Leaving)
        {
            return;
        }

        var active = c.Node is { ActiveInHierarchy: true };
        if (active == c.Activated)
        {
            return;
        }

        c.Activated = active;
        Invoke(active ? c.OnActivated : c.OnDeactivated, $"{(active ? "activated" : "deactivated")} hook of {c.GetType().Name}");
    }

    private bool CheckScene(int buildIndex)
    {
        if (Scenes.Contains(buildIndex))
        {
            return true;
        }

        Platform.Log.Error($"Scene with build index {buildIndex} is not in the build; nothing was loaded.");
        return false;
    }

    private void SwitchScene(int buildIndex)
    {
        var definition = Scenes.Get(buildIndex)!;
        if (SceneRoot is { } old)
        {
            SceneRoot = null;
            old.Destroy();
        }

        var root = new Node(definition.Name, Canvas.Bounds);
        definition.Build(root);
        SceneRoot = root;
        CurrentSceneIndex = buildIndex;
        Attach(root);
    }

    private void RunFirstRuns()
    {
        if (pendingFirstRun.Count == 0)
        {
            return;
        }

        var count = TakeSnapshot(pendingFirstRun);
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (!c.IsDestroyed && !c.FirstRunDone && c.Node is { ActiveInHierarchy: true })
            {
                c.FirstRunDone = true;
                Invoke(c.OnFirstRun, $"first run of {c.GetType().Name}");
            }
        }

        Array.Clear(snapshot, 0, count);
        pendingFirstRun.RemoveAll(c => c.IsDestroyed || c.FirstRunDone);
    }

    private void RunTicks()
    {
        var count = TakeSnapshot(ticking);
        for (var i = 0; i < count; i++)
        {
            var c = snapshot[i];
            if (c.FirstRunDone && !c.IsDestroyed && c.Node is { ActiveInHierarchy: true })
            {
                try
                {
                    c.OnTick();
                }
                catch (Exception ex)
                {
                    ReportException($"tick of {c.GetType().Name}", ex);
                }
            }
        }

        Array.Clear(snapshot, 0, count);
    }

    private int TakeSnapshot(List<Component> list)
    {
        if (snapshot.Length < list.Count)
        {
            snapshot = new Component[Math.Max(list.Count, snapshot.Length * 2)];
        }

        list.CopyTo(snapshot);
        return list.Count;
    }

    private void DispatchInput()
    {
        Input.BeginFrame();
        var pointerMoved = false;
        while (Input.TryDequeue(out var raw))
        {
            var repeat = raw.Kind == RawInputKind.KeyDown && Input.GetKey(raw.Key);
            Input.Apply(raw);
            switch (raw.Kind)
            {
                case RawInputKind.PointerDown:
                    PointerDown(raw.Position, raw.ImmediateDrag);
                    break;
                case RawInputKind.PointerMove:
                    PointerMove(raw.Position);
                    break;
                case RawInputKind.PointerUp:
                    PointerUp(raw.Position);
                    break;
                case RawInputKind.KeyDown when raw.Key == Key.Back && Input.GetKeyDown(Key.Back):
                    DispatchBackKey();
                    break;
                case RawInputKind.Scroll:
                    Scroll(raw.Position, raw.Delta);
                    break;
                case RawInputKind.KeyDown when !repeat || raw.Key is Key.Tab or Key.Up or Key.Down or Key.Left or Key.Right:
                    Invoke(() => Focus.KeyDown(raw.Key), "key press");
                    break;
                case RawInputKind.KeyUp:
                    Invoke(() => Focus.KeyUp(raw.Key), "key release");
                    break;
            }

            pointerMoved |= raw.Kind is not (RawInputKind.KeyDown or RawInputKind.KeyUp);
        }

        if (pointerMoved)
        {
            UpdateHover();
        }
    }

    /// <summary>Wheel and touchpad scrolling goes, eased, to the nearest scroll handler at or above what is hit there.</summary>
    private void Scroll(Vector2 position, Vector2 delta)
    {
        if (Nearest<IScrollHandler>(HitTest(position)) is { } handler)
        {
            scrollEasing.Add(handler, position, delta, DeliverScroll);
        }
    }

    /// <returns>Whether the handler took it without failing.</returns>
    private bool DeliverScroll(IScrollHandler handler, PointerEvent e)
    {
        var delivered = false;
        Invoke(
            () =>
            {
                handler.OnScroll(e);
                delivered = true;
            },
            "scroll");
        return delivered;
    }

    private void UpdateHover()
    {
        hoverVersion = ChangeVersion;
        var over = Input.PointerInside && !gesture.Dragging ? Nearest<Button>(HitTest(Input.PointerPosition)) : null;
        if (over is { Interactable: false })
        {
            over = null;
        }

        if (ReferenceEquals(over, hovered))
        {
            return;
        }

        hovered?.Hovered = false;
        hovered = over;
        over?.Hovered = true;
        hoverVersion = ChangeVersion;
    }

    /// <summary>The topmost open handler (overlay layer first, then the scene, last drawn first) takes the press.</summary>
    private void DispatchBackKey()
    {
        if (TakeBackKey(overlayTree) || (SceneRoot is { } root && TakeBackKey(root)))
        {
            Input.TakeKeyDown(Key.Back);
        }
    }

    private bool TakeBackKey(Node n)
    {
        if (!n.ActiveSelf)
        {
            return false;
        }

        for (var i = n.Children.Count - 1; i >= 0; i--)
        {
            if (i < n.Children.Count && TakeBackKey(n.Children[i]))
            {
                return true;
            }
        }

        foreach (var c in n.Components.ToArray())
        {
            if (c is IBackKeyHandler handler && c.Created && !c.IsDestroyed)
            {
                var taken = false;
                Invoke(() => taken = handler.OnBackKey(), $"Back key of {c.GetType().Name}");
                if (taken)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void PointerDown(Vector2 position, bool immediateDrag)
    {
        var hit = HitTest(position);
        var button = Nearest<Button>(hit);
        if (button is { Interactable: false })
        {
            button = null;
        }

        gesture = new PointerGesture(NearestDragNode(hit), button, position, position, false);
        Focus.PointerPressed(button);
        if (button is not null)
        {
            button.Pressed = true;
        }

        if (Nearest<IPointerDownHandler>(hit) is { } down)
        {
            Invoke(() => down.OnPointerDown(new PointerEvent(position, Vector2.Zero)), "pointer press");
        }

        if (immediateDrag && gesture.Target is not null)
        {
            BeginDrag(position, Vector2.Zero);
        }
    }

    private void PointerMove(Vector2 position)
    {
        if (!Input.PointerHeld)
        {
            return;
        }

        var delta = ToLocalDelta(position - gesture.Last);
        if (gesture.Target is not null && !gesture.Dragging
            && Vector2.Distance(position, gesture.Start) >= Input.DragThreshold)
        {
            BeginDrag(position, delta);
        }

        if (gesture.Dragging)
        {
            SendDrag<IDragHandler>(h => h.OnDrag(new PointerEvent(position, delta)), "drag");
        }
        else if (gesture.Button is { } button)
        {
            button.Pressed = Contains(HitTest(position), button);
        }

        gesture = gesture with { Last = position };
    }

    private void PointerUp(Vector2 position)
    {
        var g = gesture;
        gesture = default;
        if (g.Dragging)
        {
            var delta = ToLocalDelta(position - g.Last);
            gesture = g;
            SendDrag<IEndDragHandler>(h => h.OnEndDrag(new PointerEvent(position, delta)), "drag end");
            gesture = default;
            return;
        }

        if (g.Button is not { } button)
        {
            return;
        }

        button.Pressed = false;
        if (button.IsActiveAndEnabled && button.Interactable && Contains(HitTest(position), button))
        {
            button.Click();
        }
    }

    private void BeginDrag(Vector2 position, Vector2 delta)
    {
        if (gesture.Button is { } button)
        {
            button.Pressed = false;
        }

        gesture = gesture with { Dragging = true, Button = null };
        SendDrag<IBeginDragHandler>(h => h.OnBeginDrag(new PointerEvent(position, delta)), "drag start");
    }

    private void SendDrag<T>(Action<T> send, string what)
        where T : class
    {
        if (gesture.Target is not { IsDestroyed: false } target)
        {
            return;
        }

        foreach (var c in target.Components.ToArray())
        {
            if (c is T handler && !c.IsDestroyed)
            {
                Invoke(() => send(handler), what);
            }
        }
    }

    private static Vector2 ToLocalDelta(Vector2 canvasDelta) => new(canvasDelta.X, -canvasDelta.Y);

    private record struct PointerGesture(Node? Target, Button? Button, Vector2 Start, Vector2 Last, bool Dragging);
}
