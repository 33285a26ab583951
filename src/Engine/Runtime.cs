using System.Numerics;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Scenes;
using AddonCatalogue.Engine.Systems;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine;

/// <summary>
/// The engine: one scene at a time plus a persistent overlay layer, and the order of work in a
/// frame. The work itself is done by its systems: input dispatch, posted and background work,
/// the lifecycle of components, routines and the scene switch. Hosts advance the clock, call
/// <see cref="RunFrame"/> and draw.
/// </summary>
public sealed class Runtime
{
    private static Runtime? current;

    private readonly PointerDispatch pointer;
    private SystemLanguage? shownLanguage;
    private readonly InputDispatch input;
    private readonly BackgroundWork background;
    private readonly SceneSwitch scenes;

    public Runtime(FrameClock clock, PlatformServices? platform = null)
    {
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        Platform = platform ?? new PlatformServices();
        Routines = new RoutineScheduler(this);
        Focus = new KeyboardFocus(this);
        Lifecycle = new LifecycleSystem(this);
        pointer = new PointerDispatch(this);
        input = new InputDispatch(this, pointer);
        background = new BackgroundWork(this);
        scenes = new SceneSwitch(this);
        Overlay = new Node("overlay", Stage);
        Overlay.AddComponent<RuntimeTasks>();
        OverlayTree.Add(Overlay);
        Lifecycle.Attach(OverlayTree);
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
    public Button? HoveredButton => pointer.HoveredButton;

    /// <summary>Nodes that stay across scene loads, drawn and hit above the scene.</summary>
    public Node Overlay { get; }

    /// <summary>
    /// The area the scene and the overlay layer are laid out in, from (0, 0): the reference canvas
    /// while the window is taller than wide, and wider than the canvas with the window otherwise
    /// (taller than wide too where a large text size leaves it narrower than the canvas is tall).
    /// </summary>
    public Rect Stage { get; private set; } = Canvas.Bounds;

    /// <summary>The part of the stage the window shows: all of it, unless it is taller than the window and scrolled.</summary>
    public Rect View { get; private set; } = Canvas.Bounds;

    /// <summary>The stage is not the reference canvas: screens take their wide layout.</summary>
    public bool Wide => Stage != Canvas.Bounds;

    /// <summary>The root of the current scene; its own name is not part of node paths.</summary>
    public Node? SceneRoot => scenes.Root;

    public int? CurrentSceneIndex => scenes.CurrentIndex;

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

            yield return OverlayTree;
        }
    }

    /// <summary>The unnamed root above the overlay layer.</summary>
    internal Node OverlayTree { get; } = new("overlay-tree");

    internal LifecycleSystem Lifecycle { get; }

    /// <summary>Loads a scene right away; used at launch, before the first frame.</summary>
    public void Start(int buildIndex) => scenes.Start(buildIndex);

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public void LoadScene(int buildIndex) => scenes.Request(buildIndex);

    /// <summary>
    /// Runs work on the main thread with the frame's posted work: posted from another thread, in the
    /// first frame that starts after it; from the main thread, in the frame it is in (or the next
    /// one, between frames). Safe from any thread.
    /// </summary>
    public void Post(Action action) => background.Post(action);

    /// <summary>
    /// Notes work that runs off the main thread and posts its outcome back when it ends. A host whose
    /// clock does not follow real time waits for it (<see cref="WaitForBackground"/>); safe from any thread.
    /// </summary>
    public void TrackBackground(Task work) => background.Track(work);

    /// <summary>Blocks until all tracked background work has ended or the time is up; tells whether it all ended.</summary>
    public bool WaitForBackground(TimeSpan timeout) => background.WaitForAll(timeout);

    /// <summary>Runs an action after a delay of scaled time, as a routine of the overlay layer.</summary>
    public Routine Schedule(double delaySeconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Overlay.RequireComponent<RuntimeTasks>().StartRoutine(RuntimeTasks.After(delaySeconds, action), "scheduled");
    }

    /// <summary>Gives the scene and the overlay layer a new stage; layouts follow it when they next look (<see cref="Ui.StageFollower"/>).</summary>
    public void SetStage(float width, float height)
    {
        var stage = new Rect(0, 0, width, height);
        if (stage == Stage || width <= 0 || height <= 0)
        {
            return;
        }

        Stage = stage;
        View = stage;
        Overlay.Rect = stage;
        if (SceneRoot is { } root)
        {
            root.Rect = stage;
        }

        MarkChanged();
    }

    /// <summary>Notes which part of the stage the window shows, for what keeps itself in sight (<see cref="Ui.KeptInView"/>).</summary>
    public void SetView(Rect view)
    {
        if (view != View)
        {
            View = view;
            MarkChanged();
        }
    }

    public void RunFrame()
    {
        FrameCount++;
        background.BeginFrame();
        input.Dispatch();

        // After the input, which acts on the screen as it was drawn.
        FollowLanguage();
        pointer.AdvanceScroll(Clock.UnscaledDeltaTime);
        background.RunPosted();
        Lifecycle.RunFirstRuns();
        Lifecycle.RunTicks();
        Routines.ResumeAll();
        // What a routine has just shown first runs now, so it is drawn set up (painted, filled in).
        Lifecycle.RunFirstRuns();
        scenes.ApplyPending();
        pointer.UpdateHoverIfChanged();
    }

    /// <summary>A change of the system language repaints what is on screen at once, not at the next time each part is shown.</summary>
    private void FollowLanguage()
    {
        var language = Platform.SystemLanguage;
        if (language == shownLanguage)
        {
            return;
        }

        var first = shownLanguage is null;
        shownLanguage = language;
        if (first)
        {
            return;
        }

        foreach (var root in DrawRoots.ToArray())
        {
            foreach (var node in root.SelfAndDescendants().Where(n => n.ActiveInHierarchy).ToArray())
            {
                foreach (var component in node.Components.ToArray())
                {
                    if (component is ILanguageChangeHandler handler && component.Created && !component.IsDestroyed)
                    {
                        Invoke(handler.OnLanguageChanged, $"language change of {component.GetType().Name}");
                    }
                }
            }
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

    /// <summary>Something at this canvas point scrolls with the wheel.</summary>
    public bool TakesScroll(Vector2 point) => pointer.ScrollHandlerAt(point) is not null;

    /// <summary>The visible node hit at a canvas point: overlay first, then the scene, topmost first.</summary>
    public Node? HitTest(Vector2 point) => pointer.HitTest(point);

    internal static void ClearCurrent() => current = null;

    internal void ReportException(string context, Exception ex)
    {
        ContainedExceptions++;
        Platform.Log.Error($"Exception in {context}: {ex}");
    }

    internal void MarkChanged() => ChangeVersion++;

    /// <summary>A subtree leaves the live tree: its hooks run, and the pointer lets go of it.</summary>
    internal void Detach(Node subtree)
    {
        Lifecycle.Detach(subtree);
        pointer.ForgetDestroyed();
        MarkChanged();
    }
}
