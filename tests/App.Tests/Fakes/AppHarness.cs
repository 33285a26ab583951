using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Tests.Fakes;

/// <summary>A fresh process: a headless runtime with the delivery scenes, fake platform layers and a captured log.</summary>
public sealed class AppHarness : IDisposable
{
    public const int MainScene = 2;

    private readonly TestRuntime rig = new();

    public AppHarness()
    {
        Runtime.Services.Set<IFileSystem>(Files);
        Runtime.Services.Set<IAssetWebReader>(Reader);
        Runtime.Services.Set<INativeBridge>(Bridge);
        Runtime.Scenes.Register(MainScene, "main", _ => { });
        DeliveryScenes.Register(Runtime);
    }

    public Runtime Runtime => rig.Runtime;

    public HeadlessHost Host => rig.Host;

    public TempFileSystem Files { get; } = new();

    public FakeAssetWebReader Reader { get; } = new();

    public FakeNativeBridge Bridge { get; } = new();

    public IReadOnlyList<LogEntry> Log => rig.Log;

    public Node Scene => Runtime.SceneRoot ?? throw new InvalidOperationException("No scene is loaded.");

    public void Start(int scene)
    {
        Runtime.Start(scene);
        Host.RunFrame();
    }

    public T Component<T>(string path)
        where T : class => Scene.Require(path).RequireComponent<T>();

    /// <summary>A component on a node of the overlay layer, which lasts until the harness ends.</summary>
    public T AddLive<T>(string name)
        where T : Component, new() => Runtime.Overlay.AddChild(name).AddComponent<T>();

    public void Dispose()
    {
        ProcessState.Reset();
        Files.Dispose();
    }
}
