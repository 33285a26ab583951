namespace AddonCatalogue.Engine.Tests.State;

[Collection(ProcessCollection.Name)]
public sealed class ClassLevelStateTests : IDisposable
{
    private readonly TestWorld world = new();

    public ClassLevelStateTests()
    {
        ProcessState.Reset();
        world.Runtime.Scenes.Register(0, "first", Build);
        world.Runtime.Scenes.Register(1, "second", Build);
    }

    public void Dispose() => ProcessState.Reset();

    [Fact]
    public void Class_level_state_survives_a_scene_load_and_instance_state_does_not()
    {
        world.Runtime.Start(0);
        Counter().Press();
        Counter().Press();

        world.Runtime.LoadScene(1);
        world.Frames(1);

        Assert.Equal(2, Selection.Presses);
        Assert.Equal(0, Counter().Own);
        Assert.Equal("first", Selection.FirstScene);
    }

    [Fact]
    public void Reset_puts_class_level_state_back_as_at_process_start()
    {
        world.Runtime.Start(0);
        Counter().Press();

        ProcessState.Reset();

        Assert.Equal(0, Selection.Presses);
        Assert.Null(Selection.FirstScene);
        Assert.Null(Runtime.Current);
    }

    [Fact]
    public void Newest_runtime_is_the_current_one_until_a_reset()
    {
        var newest = new Runtime(new FrameClock());

        Assert.Same(newest, Runtime.Current);
        ProcessState.Reset();
        Assert.Null(Runtime.Current);
    }

    private static void Build(Node root) => root.AddChild("counter").AddComponent<Selection>();

    private Selection Counter() => world.Runtime.SceneRoot!.Require("counter").RequireComponent<Selection>();

    /// <summary>Holds class-level state the way the app's shared records do.</summary>
    private sealed class Selection : Component
    {
        static Selection() => ProcessState.Register(() =>
        {
            Presses = 0;
            FirstScene = null;
        });

        public static int Presses { get; private set; }

        public static string? FirstScene { get; private set; }

        public int Own { get; private set; }

        public void Press()
        {
            Presses++;
            Own++;
        }

        protected internal override void OnCreated() => FirstScene ??= Runtime.SceneRoot!.Name;
    }
}
