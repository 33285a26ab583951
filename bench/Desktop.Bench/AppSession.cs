using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// The app composed in this process as the program composes it, with its own temporary data and
/// pictures folders, driven headless on the fixed 1/60 s clock until a window takes over.
/// </summary>
internal sealed class AppSession : IDisposable
{
    private readonly string folder;

    private AppSession(string folder, LaunchOptions options)
    {
        this.folder = folder;
        Options = options;
        ProcessState.Reset();
        var platform = new PlatformServices();
        (Runtime, Layers) = Composition.Compose(options, platform);
        Headless = new HeadlessScriptHost(Runtime);
        Runtime.Start(options.Scene);
    }

    public LaunchOptions Options { get; }

    public Runtime Runtime { get; }

    public LocalPlatform Layers { get; }

    public HeadlessScriptHost Headless { get; }

    /// <summary>A session with the consent form out of the way; <paramref name="args"/> are more program options.</summary>
    public static AppSession Start(params string[] args)
    {
        var folder = Path.Combine(Path.GetTempPath(), "addon-catalogue-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string[] all = ["--headless", "--consent", "zone=none", "--data-dir", Path.Combine(folder, "data"), "--pictures-dir", Path.Combine(folder, "pictures"), .. args];
        var options = CommandLine.Parse(all, TextWriter.Null) ?? throw new InvalidOperationException("no options");
        return new AppSession(folder, options);
    }

    public bool Visible(string path) => Runtime.SceneRoot?.Find(path)?.ActiveInHierarchy == true;

    /// <summary>Headless frames until the node is visible; the simulated seconds it took.</summary>
    public double RunUntilVisible(string path)
    {
        var start = Runtime.Clock.Time;
        for (var i = 0; i < 60 * 120 && !Visible(path); i++)
        {
            Headless.RunFrame();
        }

        return Visible(path) ? Runtime.Clock.Time - start : throw new InvalidOperationException($"{path} never became visible");
    }

    /// <summary>Runs script lines headless, as --script would.</summary>
    public void Run(string script) =>
        new ScriptRunner(Headless, "bench").Run(ScriptParser.Parse(script, folder, headless: true, "bench"));

    public void Dispose()
    {
        Layers.Dispose();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A temporary folder; the system clears it.
        }
    }
}
