using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Engine.Tests;

/// <summary>A runtime on the headless host with its log captured.</summary>
internal sealed class TestWorld
{
    public TestWorld()
    {
        Runtime = new Runtime(new FrameClock());
        Host = new HeadlessHost(Runtime);
        Runtime.Platform.Log.Written += Log.Add;
    }

    public Runtime Runtime { get; }

    public HeadlessHost Host { get; }

    public List<LogEntry> Log { get; } = [];

    public IEnumerable<string> Errors => Log.Where(e => e.Level == LogLevel.Error).Select(e => e.Text);

    /// <summary>Registers a scene under <paramref name="index"/> and starts it.</summary>
    public Node Start(Action<Node> build, int index = 0)
    {
        Runtime.Scenes.Register(index, "scene-" + index, build);
        Runtime.Start(index);
        return Runtime.SceneRoot!;
    }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }
}
