/*
 * Gives the Extras tests a runtime with a chosen language and platform, plus helpers that build
 * nodes for a small scene. A test creates the harness, adjusts Runtime if needed, calls Load with
 * a callback that fills the scene, and then reads Root, Log or Opener. Services and platform
 * values that a component reads at start-up have to be set before Load.
 */
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Extras;

/// <summary>A fresh process with a headless runtime, its log captured and addresses recorded.</summary>
internal sealed class ExtrasHarness
{
    public const int TestScene = 40;
    public const string AppId = "com.example.catalogue";

    private readonly TestRuntime rig;

    public ExtrasHarness(SystemLanguage language = SystemLanguage.English, PlatformKind platformKind = PlatformKind.Desktop)
    {
        rig = new TestRuntime(language);
        Runtime.Platform.PlatformKind = platformKind;
        Runtime.Platform.ApplicationIdentifier = AppId;
        // Opener already exists here, since property initialisers run before the constructor body.
        Runtime.Platform.AddressOpener = Opener;
    }

    public Runtime Runtime => rig.Runtime;

    public HeadlessHost Host => rig.Host;

    public FakeAddressOpener Opener { get; } = new();

    public IReadOnlyList<LogEntry> Log => rig.Log;

    /// <summary>
    /// Evaluated anew on each enumeration, so it includes lines logged after it was first read.
    /// </summary>
    public IEnumerable<string> InfoLines => Log.Where(e => e.Level == LogLevel.Information).Select(e => e.Text);

    /// <summary>
    /// Has a value only once a scene is loaded; Load returns this same node.
    /// </summary>
    public Node Root => Runtime.SceneRoot!;

    /// <summary>Builds a scene from <paramref name="build"/>, loads it and runs one frame.</summary>
    public Node Load(Action<Node> build)
    {
        // The scene has to be registered under its number before Start can load it.
        Runtime.Scenes.Register(TestScene, "test", build);
        Runtime.Start(TestScene);
        Host.RunFrame();
        return Root;
    }

    public static Image AddImage(Node parent, string name, bool active = true, Rect rect = default)
    {
        var node = parent.AddChild(name, rect);
        // The active flag is set before the image is attached, so an inactive node never carries a
        // visible image.
        node.SetActive(active);
        return node.AddComponent(new Image());
    }

    public static Label AddLabel(Node parent, string name, string text = "")
    {
        return parent.AddChild(name).AddComponent(new Label { Text = text });
    }

    public static Button AddButton(Node parent, string name)
    {
        var node = parent.AddChild(name);
        node.AddComponent(new Image());
        return node.AddComponent(new Button());
    }

    public static bool Visible(Component c) => c.Node!.ActiveInHierarchy;
}
