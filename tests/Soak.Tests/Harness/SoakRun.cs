using System.Globalization;
using AddonCatalogue.App;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Analytics.Local;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// The program under one set of faults, from launch, driven one user action at a time, with the
/// invariants checked after every frame and every action. A relaunch, or the program quitting,
/// opens it again on the same folders. Throws <see cref="SoakViolation"/> at the first broken promise.
/// </summary>
public sealed class SoakRun : IDisposable
{
    private const int DumpEvery = 25;
    private const int MaxBackPresses = 8;

    /// <summary>A process id that no process has, as the id of one that was killed.</summary>
    private const int GoneProcess = 999_999_999;

    private readonly SoakWorld world;
    private readonly Invariants invariants;
    private SoakSession session;
    private double earlierSeconds;
    private long earlierFrames;

    public SoakRun(SoakFaults faults, string? fullDiskMount = null, int? keepLogLines = 400)
    {
        world = new SoakWorld(faults, fullDiskMount);
        Log = new LogRecorder(keepLogLines);
        invariants = new Invariants(world, Log);
        session = Launch();
    }

    public LogRecorder Log { get; }

    public SoakWorld World => world;

    public Runtime Runtime => session.Runtime;

    public Platform.LocalPlatform Layers => session.Layers;

    public int Actions { get; private set; }

    /// <summary>Actions whose target was not there any more (in a shortened replay), done as nothing.</summary>
    public int Skipped { get; private set; }

    public int Launches { get; private set; }

    public long Checks => invariants.Checks;

    public long Frames => earlierFrames + session.Host.Frames;

    public double SimulatedSeconds => earlierSeconds + session.Runtime.Clock.Time;

    public void Execute(SoakAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Actions++;
        switch (action)
        {
            case SoakAction.Kill kill:
                Kill(kill.Archive);
                break;
            case SoakAction.DamageState damage:
                StateDamage.Apply(world.DataDir, damage.Kind);
                Relaunch();
                break;
            case SoakAction.ForeignPicture foreign:
                PutForeignPicture(foreign.FileName);
                break;
            case SoakAction.SecondInstance:
                SecondInstance();
                break;
            case SoakAction.BackToHome:
                BackToHome();
                break;
            case { Command: { } command }:
                try
                {
                    new ScriptRunner(session.Host, "soak").Run([command]);
                }
                catch (UsageException)
                {
                    Skipped++;
                }

                break;
            default:
                Relaunch();
                break;
        }

        if (session.Platform.QuitRequested)
        {
            Relaunch();
        }

        invariants.AfterAction(session, quiescent: action is SoakAction.Wait, dump: Actions % DumpEvery == 0);
    }

    /// <summary>One frame, checked like every other.</summary>
    public void RunFrame() => session.Host.RunFrame();

    /// <summary>Runs script lines (as in a --script file) against the program.</summary>
    public void Script(string lines)
    {
        foreach (var command in ScriptParser.Parse(lines, world.Root, headless: true))
        {
            new ScriptRunner(session.Host, "matrix").Run([command]);
            invariants.AfterAction(session, quiescent: command is ScriptCommand.Wait, dump: false);
        }
    }

    public void Dispose()
    {
        session.Dispose();
        world.Dispose();
    }

    /// <summary>
    /// What a kill in the middle of a copy leaves behind: the copy's temporary file, of a process
    /// that is gone, and the journal's last record cut short; then the program starts again.
    /// </summary>
    private void Kill(string archive)
    {
        if (Directory.Exists(world.DataDir))
        {
            var source = Path.Combine(world.PackagedDir, archive);
            var bytes = File.Exists(source) ? File.ReadAllBytes(source) : SoakWorld.Garbage;
            File.WriteAllBytes(Path.Combine(world.DataDir, string.Create(CultureInfo.InvariantCulture, $".{archive}.{GoneProcess}-{Guid.NewGuid():N}.tmp")), bytes[..(bytes.Length / 2)]);
            var journal = Path.Combine(world.DataDir, LocalAnalytics.JournalFileName);
            if (File.Exists(journal) && File.ReadAllText(journal).EndsWith('\n'))
            {
                const string CutShort = "{\"time\":\"2026-12-24T06:00:00.000+00:00\",\"clock\":1.5,\"ty";
                File.AppendAllText(journal, CutShort);
                invariants.PlantedJournalLine(CutShort);
            }
        }

        Relaunch();
    }

    /// <summary>A picture of another skin (or bytes of no picture) under the name a skin's save takes in the album.</summary>
    private void PutForeignPicture(string fileName)
    {
        var album = Directory.CreateDirectory(Path.Combine(world.PicturesDir, SaveSkin.Album)).FullName;
        var other = CatalogueTexts.SkinFiles.Select(f => Path.Combine(world.PackagedDir, f)).FirstOrDefault(f => Path.GetFileName(f) != fileName && File.Exists(f));
        var path = Path.Combine(album, fileName);
        File.WriteAllBytes(path, other is null ? SoakWorld.Garbage[..1000] : File.ReadAllBytes(other));
        invariants.PutFromOutside(path);
    }

    /// <summary>
    /// The built program, headless, starts up and installs add-on 2 on the same folders while this
    /// one launches again: both sweep, read the consent, append to the journal and copy at once.
    /// Its own hand-off goes to /bin/true, so the recorded ones stay this instance's.
    /// </summary>
    private void SecondInstance()
    {
        var script = Path.Combine(world.Root, "second-instance.txt");
        File.WriteAllText(script, "wait 10.5\ninvoke controller OpenFile2\nwait 0.5\nquit\n");
        using var second = ProgramProcess.Of(
            "--headless", "--lang", "en",
            "--data-dir", world.DataDir, "--pictures-dir", world.PicturesDir, "--assets-dir", world.AssetsDir,
            "--consent", "zone=none", "--opener", "/bin/true", "--script", script).Start();
        Relaunch();
        session.Host.Wait(1);
        var ended = second.WaitForExit(TimeSpan.FromSeconds(60))
            ?? throw new SoakViolation(InvariantKind.Stall, "a second instance on the same folders did not end within 60 s");

        if (ended.Stdout.Split('\n').FirstOrDefault(l => l.StartsWith("E Exception in", StringComparison.Ordinal)) is { } exception)
        {
            throw new SoakViolation(InvariantKind.Exception, "an exception reached the second instance's frame loop: " + exception);
        }

        if (world.Faults.DataFolder == DataFolderFault.None && ended.ExitCode != 0)
        {
            throw new SoakViolation(InvariantKind.Exception, $"the second instance ended with exit code {ended.ExitCode}: {ended.Stderr.Trim()}");
        }
    }

    /// <summary>From any panel of the main scene, a bounded number of Back presses reaches home.</summary>
    private void BackToHome()
    {
        var from = Panel;
        if (from is null or "s1" || Runtime.Overlay.Find("consent-form") is { ActiveInHierarchy: true })
        {
            return;
        }

        for (var press = 0; press < MaxBackPresses && Panel != "s2"; press++)
        {
            var before = (Panel, Layers.Ads.ScreenAd);
            new ScriptRunner(session.Host, "soak").Run([new ScriptCommand.BackKey(1, "key escape")]);
            session.Host.Wait(0.3);

            // A move that waits for its interstitial goes on after the shell's time-out at the latest.
            if ((Panel, Layers.Ads.ScreenAd) == before)
            {
                session.Host.Wait(5.5);
            }

            if (session.Platform.QuitRequested)
            {
                break;
            }
        }

        if (Panel != "s2")
        {
            throw new SoakViolation(InvariantKind.BackToHome, $"{MaxBackPresses} Back presses from {from} did not reach home (now: {(session.Platform.QuitRequested ? "the program quit" : Panel ?? "scene " + Runtime.CurrentSceneIndex)})");
        }
    }

    /// <summary>The one visible panel of s1..s14 of the main scene; null in another scene.</summary>
    private string? Panel =>
        Runtime.CurrentSceneIndex == SceneIndex.Main && Runtime.SceneRoot?.Find("controller") is { } controller
            ? controller.Children.FirstOrDefault(n => n.ActiveSelf && n.Name.Length > 1 && n.Name[0] == 's' && int.TryParse(n.Name[1..], out _))?.Name
            : null;

    private void Relaunch()
    {
        earlierSeconds += session.Runtime.Clock.Time;
        earlierFrames += session.Host.Frames;
        session.Dispose();
        session = Launch();
    }

    private SoakSession Launch()
    {
        Launches++;
        var launched = new SoakSession(world, Log, invariants.AfterFrame);
        invariants.Launched(launched);
        return launched;
    }
}
