using System.Text;
using System.Text.Json;
using AddonCatalogue.App;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Analytics.Local;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Consent.Local;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// The promises the program keeps under any sequence of user actions and faults. The cheap ones
/// are checked after every frame, the rest after every action; each broken one throws a
/// <see cref="SoakViolation"/>. Counts every check it makes. Lost work counts as broken too: an
/// install that hands over nothing, a save that is not in the album, a start-up that never ends.
/// </summary>
internal sealed class Invariants
{
    private static readonly string[] PanelNames = [.. Enumerable.Range(1, 14).Select(i => "s" + i)];
    private static readonly string[] SkinPageNames = ["s4", "s5", "s6", "s7", "s8"];
    private static readonly HashSet<string> SavedTexts = [.. Enum.GetValues<CatalogueLanguage>().Select(ToastTexts.Saved.For)];
    private static readonly HashSet<string> Journals = [LocalConsentManager.DecisionFileName, LocalAnalytics.JournalFileName, Desktop.PreferencesFile.FileName];
    private static readonly HashSet<string> Archives = [.. CatalogueTexts.Addons.Select(a => a.FileName)];

    /// <summary>
    /// Seconds of start-up (splash scenes, then the start-up panel) after which home must be up,
    /// not counting time the consent form waits for the user: 10 s of splash scenes, a consent
    /// manager that never answers (10 s time-out) and 14 s to home, with room to spare.
    /// </summary>
    public const double StartUpBound = 40;

    /// <summary>The consent manager's dialog in the overlay layer.</summary>
    private const string ConsentFormNode = "consent-form";

    private readonly SoakWorld world;
    private readonly string[] secrets = [.. new[] { AppBuildSettings.AdNetworkKey, AppBuildSettings.AnalyticsKey }.Distinct()];
    private readonly Dictionary<string, byte[]> sources = [];
    private readonly Dictionary<string, (long Length, DateTime Written)> verified = [];
    private Node? sceneRoot;
    private Node[] panels = [];
    private Label[] labels = [];
    private bool savedToastShowing;
    private int savedToasts;
    private int gallerySaves;
    private string? lastSavedPath;
    private int? refusedFrom;
    private SoakViolation? fromLog;
    private readonly List<string> expectedHandOffs = [];
    private readonly HashSet<string> handedSeen = [];
    private readonly HashSet<string> plantedJournalLines = [];
    private Node? startUpRoot;
    private bool home;
    private double startUpSeconds;
    private double lastClock;
    private bool videoUp;
    private string? askedBy;
    private string? panelBefore;
    private (string? AskedBy, string? PanelBefore)? finished;
    private readonly List<(int Skin, double By)> rewardSaves = [];

    public Invariants(SoakWorld world, LogRecorder log)
    {
        this.world = world;
        foreach (var file in Directory.GetFiles(world.PackagedDir))
        {
            sources[Path.GetFileName(file)] = File.ReadAllBytes(file);
        }

        log.LineWritten += OnLogLine;
    }

    public long Checks { get; private set; }

    /// <summary>A new launch: its layers are new, the data folder and the gallery are the same.</summary>
    public void Launched(SoakSession launched)
    {
        ArgumentNullException.ThrowIfNull(launched);
        sceneRoot = null;
        (videoUp, askedBy, finished) = (false, null, null);
        rewardSaves.Clear();
        var stored = StateDamage.Read(world.DataDir);
        var read = launched.Layers.Consent.Decision;
        Check(
            stored switch
            {
                StoredDecision.Refusal => read is { AllowsPersonalisedAds: false },
                StoredDecision.Acceptance => read is { AllowsPersonalisedAds: true },
                _ => read is null,
            },
            InvariantKind.Personalised,
            $"consent.json holds {(stored == StoredDecision.Unreadable ? "no readable decision" : stored.ToString().ToLowerInvariant())}, but the program read {(read is null ? "none" : read.Status.ToString())}");

        // What could not be read may have been a refusal: ads stay non-personalised until the user decides again.
        refusedFrom = stored is StoredDecision.Refusal or StoredDecision.Unreadable || Refused(launched) ? 0 : null;
        startUpRoot = null;
        home = false;
        startUpSeconds = 0;
        lastClock = 0;
        expectedHandOffs.Clear();
        launched.Reader.Released += OnReleased;
    }

    /// <summary>A file another program put there, which is no copy of ours; checked again once the program changes it.</summary>
    public void PutFromOutside(string path)
    {
        var info = new FileInfo(path);
        verified[path] = (info.Length, info.LastWriteTimeUtc);
    }

    /// <summary>A line put into the journal from outside (a record a crash cut short), which the program must leave on its own line.</summary>
    public void PlantedJournalLine(string line) => plantedJournalLines.Add(line);

    public void AfterFrame(SoakSession s)
    {
        Checks++;
        if (fromLog is { } violation)
        {
            throw violation;
        }

        CheckExceptions(s);
        CheckPanels(s);
        CheckSavedToast(s);
        CheckPersonalisation(s);
        CheckStartUp(s);
        CheckRewards(s);
    }

    /// <summary>After each action; <paramref name="quiescent"/> after a wait, when nothing should be left open.</summary>
    public void AfterAction(SoakSession s, bool quiescent, bool dump)
    {
        AfterFrame(s);
        if (quiescent)
        {
            Check(s.Reader.OpenRequests == s.Reader.Pending, InvariantKind.OpenRequest, $"{s.Reader.OpenRequests - s.Reader.Pending} finished asset/web request(s) still open after a wait");
        }

        CheckFolder(world.DataDir, InvariantKind.DataFile, DataSource);
        CheckFolder(AlbumFolder, InvariantKind.GalleryFile, GallerySource);
        CheckHandOffs();
        if (dump)
        {
            using var stream = new MemoryStream();
            SceneDump.Write(s.Runtime, stream);
            CheckSecrets(Encoding.UTF8.GetString(stream.ToArray()), "a scene dump");
        }
    }

    private string AlbumFolder => Path.Combine(world.PicturesDir, SaveSkin.Album);

    /// <summary>The program holds a refusal, read or made now.</summary>
    private static bool Refused(SoakSession s) => s.Layers.Consent.Decision is { AllowsPersonalisedAds: false };

    /// <summary>
    /// A read of an add-on archive that succeeded is an install (nothing else reads them): with a
    /// data folder that can be written and an opener that exists, it must hand over its copy.
    /// </summary>
    private void OnReleased(TrackedRequest request)
    {
        var name = Path.GetFileName(request.Location);
        if (request.SucceededForProgram && Archives.Contains(name)
            && world.Faults.DataFolder == DataFolderFault.None && world.Faults.Opener != OpenerFault.Missing)
        {
            expectedHandOffs.Add(name);
        }
    }

    /// <summary>Each install handed over exactly one file, byte for byte its packaged archive; nothing else was handed over.</summary>
    private void CheckHandOffs()
    {
        var files = world.Handed().Where(h => h.Bytes is not null && !handedSeen.Contains(h.Record)).ToList();
        foreach (var name in expectedHandOffs)
        {
            var match = files.FindIndex(h => Path.GetFileName(h.Given) == name && Path.GetDirectoryName(h.Given) == world.DataDir);
            Check(match >= 0, InvariantKind.HandOff, $"the install of {name} handed nothing over to the opener");
            var (record, given, bytes) = files[match];
            Check(bytes.AsSpan().SequenceEqual(sources[name]), InvariantKind.HandOff, $"the opener was handed {given}, which differs from its packaged archive");
            handedSeen.Add(record);
            files.RemoveAt(match);
        }

        expectedHandOffs.Clear();
        Check(files.Count == 0, InvariantKind.HandOff, $"the opener was handed {string.Join(", ", files.Select(f => f.Given))} without an install that asked for it");
    }

    /// <summary>
    /// From launch, and from each new start of the main scene, home comes within
    /// <see cref="StartUpBound"/> seconds of splash and start-up panel, the consent form's wait
    /// for the user aside.
    /// </summary>
    private void CheckStartUp(SoakSession s)
    {
        var now = s.Runtime.Clock.Time;
        var step = now - lastClock;
        lastClock = now;
        var scene = s.Runtime.CurrentSceneIndex;
        if (scene == SceneIndex.Main && !ReferenceEquals(s.Runtime.SceneRoot, startUpRoot))
        {
            startUpRoot = s.Runtime.SceneRoot;
            home = false;
        }

        if (home)
        {
            return;
        }

        var controller = scene == SceneIndex.Main ? s.Runtime.SceneRoot?.Find("controller") : null;
        if (controller?.Find("s2") is { ActiveSelf: true })
        {
            home = true;
            startUpSeconds = 0;
            return;
        }

        var startingUp = scene is 0 or 1 || controller?.Find("s1") is { ActiveSelf: true };
        if (startingUp && s.Runtime.Overlay.Find(ConsentFormNode) is not { ActiveInHierarchy: true })
        {
            startUpSeconds += step;
            Check(startUpSeconds <= StartUpBound, InvariantKind.StartUp, $"home is not up after {StartUpBound:0} s of start-up (scene {scene}, start-up panel {(controller is null ? "not built" : "up")})");
        }
    }

    private void Check(bool holds, InvariantKind kind, string message)
    {
        Checks++;
        if (!holds)
        {
            throw new SoakViolation(kind, message);
        }
    }

    /// <summary>Runs inside the program's own calls, so a broken promise waits for the end of the frame.</summary>
    private void OnLogLine(string line)
    {
        if (secrets.Any(secret => line.Contains(secret, StringComparison.Ordinal)))
        {
            var shown = secrets.Aggregate(line, (text, secret) => text.Replace(secret, "<key>", StringComparison.Ordinal));
            fromLog ??= new SoakViolation(InvariantKind.Secret, "a secret key appears in the log: " + shown);
        }

        if (line.StartsWith("E Exception in", StringComparison.Ordinal))
        {
            fromLog ??= new SoakViolation(InvariantKind.Exception, "an exception reached the frame loop: " + line);
        }

        if (line.StartsWith("I onRewardedVideoFinished.", StringComparison.Ordinal))
        {
            finished = (askedBy, panelBefore);
            askedBy = null;
        }

        if (line.Contains("Gallery: saved '", StringComparison.Ordinal) || line.Contains("Gallery: could not save '", StringComparison.Ordinal)
            || line.StartsWith("I The skin was not saved to the gallery: ", StringComparison.Ordinal))
        {
            var skin = rewardSaves.FindIndex(r => line.Contains(SaveSkinSource(r.Skin), StringComparison.Ordinal) || !line.Contains("Gallery:", StringComparison.Ordinal));
            if (skin >= 0)
            {
                rewardSaves.RemoveAt(skin);
            }
        }

        const string SavedPrefix = "I Gallery: saved '";
        if (line.StartsWith(SavedPrefix, StringComparison.Ordinal))
        {
            gallerySaves++;
            var at = line.LastIndexOf(" as ", StringComparison.Ordinal);
            lastSavedPath = at < 0 ? null : line[(at + 4)..];
        }
    }

    private void CheckSecrets(string text, string where)
    {
        foreach (var secret in secrets)
        {
            Check(!text.Contains(secret, StringComparison.Ordinal), InvariantKind.Secret, $"a secret key appears in {where}");
        }
    }

    private void CheckExceptions(SoakSession s) =>
        Check(s.Runtime.ContainedExceptions == 0, InvariantKind.Exception, $"{s.Runtime.ContainedExceptions} exception(s) reached the frame loop");

    private void CheckPanels(SoakSession s)
    {
        if (s.Runtime.CurrentSceneIndex != SceneIndex.Main || s.Runtime.SceneRoot is not { } root)
        {
            return;
        }

        if (!ReferenceEquals(root, sceneRoot))
        {
            sceneRoot = root;
            var controller = root.Require("controller");
            panels = [.. PanelNames.Select(controller.Require)];
            labels = [.. root.SelfAndDescendants().Select(n => n.GetComponent<Label>()).OfType<Label>()];
        }

        var visible = panels.Where(p => p.ActiveInHierarchy).Select(p => p.Name).ToList();
        Check(visible.Count == 1, InvariantKind.Panels, visible.Count == 0 ? "no panel of s1..s14 is visible" : $"panels {string.Join(", ", visible)} are visible at once");
    }

    /// <summary>
    /// Each saved-to-gallery toast that comes up follows a save the gallery made, whose file is
    /// there in the album and holds the skin's packaged bytes, whatever else was under its name.
    /// </summary>
    private void CheckSavedToast(SoakSession s)
    {
        if (s.Runtime.CurrentSceneIndex != SceneIndex.Main)
        {
            savedToastShowing = false;
            return;
        }

        var showing = labels.Any(l => l.IsActiveAndEnabled && SavedTexts.Contains(l.Text));
        if (showing && !savedToastShowing)
        {
            savedToasts++;
            Check(savedToasts <= gallerySaves && lastSavedPath is not null && File.Exists(lastSavedPath), InvariantKind.SavedToast, $"a saved-to-gallery toast is up (the {savedToasts}. one) after {gallerySaves} save(s) of the gallery; last file: {lastSavedPath ?? "none"}");
            Check(Path.GetDirectoryName(lastSavedPath) == AlbumFolder, InvariantKind.SavedToast, $"a saved-to-gallery toast is up, but the picture went to {lastSavedPath}, outside the album {AlbumFolder}");
            Check(GallerySource(Path.GetFileName(lastSavedPath!)) is { } source && File.ReadAllBytes(lastSavedPath!).AsSpan().SequenceEqual(source), InvariantKind.SavedToast, $"a saved-to-gallery toast is up, but {lastSavedPath} is not the skin's packaged picture");
        }

        savedToastShowing = showing;
    }

    /// <summary>
    /// From a refusal of personalised ads on (stored, a stored decision that cannot be read, or
    /// made now), the network is never asked for them, until the user accepts.
    /// </summary>
    private void CheckPersonalisation(SoakSession s)
    {
        var inits = s.Layers.Ads.Initialisations;
        if (refusedFrom is null && Refused(s))
        {
            refusedFrom = inits.Count;
        }

        if (refusedFrom is not { } from)
        {
            return;
        }

        for (var i = from; i < inits.Count; i++)
        {
            var init = inits[i];
            Check(!init.Personalised && init.HasConsent != true && init.ConsentStatus != ConsentStatus.PERSONALIZED, InvariantKind.Personalised, $"the ad network was initialised for personalised ads after a refusal, or with a stored decision that cannot be read (has consent: {init.HasConsent?.ToString() ?? "-"}, status: {init.ConsentStatus?.ToString() ?? "-"}, personalised: {init.Personalised})");
        }

        // Asked again (a stored decision could not be read), the user may accept this time.
        if (s.Layers.Consent.Decision is { AllowsPersonalisedAds: true })
        {
            refusedFrom = null;
        }
    }

    /// <summary>Every line of the journal is one whole record, whichever instance wrote it; a line planted as cut short stays as it was.</summary>
    private void CheckJournal(string text)
    {
        foreach (var line in text.Split('\n'))
        {
            if (line.Length == 0 || plantedJournalLines.Contains(line))
            {
                continue;
            }

            var whole = false;
            try
            {
                using var record = JsonDocument.Parse(line);
                whole = record.RootElement.ValueKind == JsonValueKind.Object && record.RootElement.TryGetProperty("type", out _);
            }
            catch (JsonException)
            {
                whole = false;
            }

            Check(whole, InvariantKind.Journal, $"a line of the analytics journal is no whole record: {(line.Length > 120 ? line[..120] + "..." : line)}");
        }
    }

    /// <summary>
    /// A finished video serves the screen that asked for it (the one under the video when it came
    /// up) and nothing else: the gate gets the progress bar, skin page n stays and its skin is
    /// exported, with the gallery's outcome to follow; a video nobody asked for changes nothing.
    /// </summary>
    private void CheckRewards(SoakSession s)
    {
        if (s.Runtime.CurrentSceneIndex != SceneIndex.Main || panels.Length == 0)
        {
            (videoUp, askedBy, finished) = (false, null, null);
            rewardSaves.Clear();
            return;
        }

        var panel = panels.FirstOrDefault(p => p.ActiveInHierarchy)?.Name;
        if (finished is { } served)
        {
            finished = null;
            var progress = panels[10].ActiveInHierarchy && !panels[10].Require("btnInstall").ActiveSelf;
            var skin = Array.IndexOf(SkinPageNames, served.AskedBy) + 1;
            var expected = served.AskedBy == "s14" ? "s11" : skin > 0 ? served.AskedBy : served.PanelBefore;
            Check(panel == expected && progress == (served.AskedBy == "s14"), InvariantKind.Reward, $"a video asked for on {served.AskedBy ?? "no screen"} finished and left {panel} up{(progress ? " with the download bar running" : string.Empty)}; {expected} was due");
            if (skin > 0)
            {
                rewardSaves.Add((skin, s.Runtime.Clock.Time + 30 + world.Faults.ReadDelay));
            }
        }

        if (rewardSaves.Count > 0)
        {
            var (late, by) = rewardSaves[0];
            Check(s.Runtime.Clock.Time <= by, InvariantKind.Reward, $"a finished video for skin {late} was not followed by its save to the gallery");
        }

        var video = s.Layers.Ads.ScreenAd is { Name: LocalAdNetwork.RewardedVideoNodeName };
        if (video && !videoUp)
        {
            askedBy = panel;
        }

        videoUp = video;
        panelBefore = panel;
    }

    private static string SaveSkinSource(int skin) => $"'{CatalogueTexts.SkinFile(skin)}'";

    private byte[]? DataSource(string name) => sources.GetValueOrDefault(name);

    /// <summary>"bronalnsk1 (2).png" came from "bronalnsk1.png".</summary>
    private byte[]? GallerySource(string name)
    {
        var stem = Path.GetFileNameWithoutExtension(name);
        var open = stem.LastIndexOf(" (", StringComparison.Ordinal);
        if (open > 0 && stem.EndsWith(')'))
        {
            stem = stem[..open];
        }

        return sources.GetValueOrDefault(stem + Path.GetExtension(name));
    }

    private void CheckFolder(string folder, InvariantKind kind, Func<string, byte[]?> source)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            Check(!AtomicFile.IsTemporary(name), kind, $"a partial file is left: {file}");
            var info = new FileInfo(file);
            if (info.LinkTarget is not null)
            {
                // Put there from outside; the program neither writes through it nor made it.
                continue;
            }

            var stamp = (info.Length, info.LastWriteTimeUtc);
            if (verified.TryGetValue(file, out var seen) && seen == stamp)
            {
                continue;
            }

            if (kind == InvariantKind.DataFile && Journals.Contains(name))
            {
                var text = File.ReadAllText(file);
                CheckSecrets(text, name);
                if (name == LocalAnalytics.JournalFileName)
                {
                    CheckJournal(text);
                }
            }
            else
            {
                var expected = source(name);
                Check(expected is not null, kind, $"{file} is not a copy of any packaged file");
                Check(File.ReadAllBytes(file).AsSpan().SequenceEqual(expected), kind, $"{file} differs from its packaged source {name}");
            }

            verified[file] = stamp;
        }
    }
}
