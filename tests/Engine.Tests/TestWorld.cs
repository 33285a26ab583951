using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.Engine.Tests;

/// <summary>A runtime on the headless host with its log captured.</summary>
internal sealed class TestWorld
{
    private readonly TestRuntime rig = new(freshProcess: false);

    public Runtime Runtime => rig.Runtime;

    public HeadlessHost Host => rig.Host;

    public IReadOnlyList<LogEntry> Log => rig.Log;

    public IEnumerable<string> Errors => rig.Errors;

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
