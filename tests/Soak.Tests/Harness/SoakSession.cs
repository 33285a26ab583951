using AddonCatalogue.Desktop;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// One launch of the real program, headless and in this process, composed as the program
/// composes itself from the run's folders and faults, started at the run's start scene.
/// </summary>
internal sealed class SoakSession : IDisposable
{
    public SoakSession(SoakWorld world, LogRecorder log, Action<SoakSession> afterFrame)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(log);
        ProcessState.Reset();
        var faults = world.Faults;
        var options = new LaunchOptions
        {
            Headless = true,
            Language = "en",
            DataDir = world.DataDir,
            PicturesDir = world.PicturesDir,
            AssetsDir = world.AssetsDir,
            Ads = faults.Ads,
            Consent = faults.Consent,
            Opener = world.OpenerProgram,
        };
        Platform = new PlatformServices();
        log.Attach(Platform.Log);
        (Runtime, Layers) = Composition.Compose(options, Platform);
        Reader = new TrackedReader(Layers.Reader, Runtime.Clock, faults.ReadDelay);
        Runtime.Services.Set<IAssetWebReader>(Reader);
        Host = new SoakHost(Runtime, Busy, Reader.HandOnAnswers, () => afterFrame(this));
        Runtime.Start(faults.StartScene);
    }

    public PlatformServices Platform { get; }

    public Runtime Runtime { get; }

    public LocalPlatform Layers { get; }

    public TrackedReader Reader { get; }

    public SoakHost Host { get; }

    public void Dispose() => Layers.Dispose();

    private bool Busy() => Reader.InFlight > 0 || Layers.Gallery.PendingSaves > 0 || Layers.Opener.Running > 0;
}
