using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Soak.Tests.Harness;

namespace AddonCatalogue.Soak.Tests.Matrix;

/// <summary>The fault matrix, by row name.</summary>
public static class FaultRows
{
    private const string Addon = "dfxefcrat.mcaddon";
    private const string Skin2 = "bronalnsk2.png";

    /// <summary>Start-up waits this long after the consent outcome before the home panel.</summary>
    private const double StartUpAfterDecision = 14;

    private static readonly SoakFaults NoConsentDialog = new() { ConsentOptions = "zone=none" };

    public static IReadOnlyDictionary<string, FaultRow> All { get; } = new Dictionary<string, FaultRow>
    {
        ["ads fill=0"] = new(
            "--ads fill=0 (no ad ever loads)",
            "add-on list, add-on 1 (an interstitial move), download, watch video",
            "the move switches at once without an ad; on the gate, watch video shows the no-video notice; the gate stays",
            "I onRewardedVideoFailedToLoad",
            NoConsentDialog with { AdsOptions = "fill=0" },
            run =>
            {
                run.Home();
                run.Do("click home-addons\nwait 0.3\nclick addon-1\nwait 0.1");
                Assert.Equal("s10", run.Panel);
                run.Do("click download\nclick watch-video\nwait 6");
                Assert.Null(run.ScreenAd);
                Assert.Equal("s14", run.Panel);
                Assert.True(run.Logged("I onInterstitialFailedToLoad"));
                Assert.True(run.Logged("I onRewardedVideoFailedToLoad"));
            }),
        ["ads showfail=1"] = new(
            "--ads showfail=1 (every show fails)",
            "add-on list, add-on 1 (an interstitial move), download, watch video",
            "the move switches on the failure, without an ad; watch video shows the no-video notice; the gate stays",
            "I Ad network: the interstitial failed to show (showfail=1).",
            NoConsentDialog with { AdsOptions = "showfail=1" },
            run =>
            {
                run.Home();
                run.Do("click home-addons\nwait 0.3\nclick addon-1\nwait 0.1");
                Assert.Equal("s10", run.Panel);
                run.Do("click download\nclick watch-video\nwait 1");
                Assert.Null(run.ScreenAd);
                Assert.Equal("s14", run.Panel);
                Assert.True(run.Logged("I onInterstitialShowFailed"));
                Assert.True(run.Logged("I onRewardedVideoShowFailed"));
            }),
        ["ads silent=1"] = new(
            "--ads silent=1 (shows accepted, never reported)",
            "add-on list, add-on 1 (an interstitial move)",
            "nothing shows; the move switches after the shell's 5 s time-out",
            "I The interstitial was not shown within 5 s; going on",
            NoConsentDialog with { AdsOptions = "silent=1" },
            run =>
            {
                run.Home();
                run.Do("click home-addons\nwait 0.3\nclick addon-1");
                var asked = run.Time;
                run.Do("wait 4.8");
                Assert.Equal("s3", run.Panel);
                var switched = run.Until(() => run.Panel == "s10", 1, "the waiting move");
                Assert.InRange(switched - asked, 4.9, 5.3);
                Assert.Null(run.ScreenAd);
            }),
        ["consent fail=0"] = ConsentFailure(0, "I onFailedToUpdateConsentInfo - UNKNOWN"),
        ["consent fail=1"] = ConsentFailure(1, "I onFailedToUpdateConsentInfo - INTERNAL - Error on SDK side. Includes JS-bridge or encoding/decoding errors"),
        ["consent fail=2"] = ConsentFailure(2, "I onFailedToUpdateConsentInfo - NETWORKING - HTTP errors, parse request/response "),
        ["consent fail=3"] = ConsentFailure(3, "I onFailedToUpdateConsentInfo - INCONSISTENT - Incorrect SDK API usage"),
        ["consent fail=9"] = ConsentFailure(9, "I onFailedToUpdateConsentInfo Reason: The consent information update failed: error (code 9, set by fail=9)."),
        ["consent silent=1"] = new(
            "--consent zone=gdpr,silent=1 (the update never answers)",
            "launch and wait, then Privacy choices",
            "no consent dialog; start-up goes on after the 10 s time-out and reaches home 14 s later; Privacy choices shows the notice \"Privacy choices unavailable, try later\" and asks the manager again",
            "I The consent manager did not answer within 10 s; going on without consent",
            new SoakFaults { ConsentOptions = "zone=gdpr,silent=1" },
            run =>
            {
                HomeAfter(run, "I The consent manager did not answer within 10 s; going on without consent", personalised: false);
                PrivacyChoicesUnavailable(run, "I Privacy choices: the consent manager did not answer within 10 s");
            }),
        ["consent formerror=1"] = new(
            "--consent zone=gdpr,formerror=1 (the form fails to load)",
            "launch and wait, then Privacy choices",
            "no consent dialog; home 14 s after the failure, ads not personalised; Privacy choices shows the notice \"Privacy choices unavailable, try later\" when the form fails again",
            "I The consent form failed; going on without consent",
            new SoakFaults { ConsentOptions = "zone=gdpr,formerror=1" },
            run =>
            {
                HomeAfter(run, "I The consent form failed; going on without consent", personalised: false);
                Assert.True(run.Logged("I ConsentFormListener - onConsentFormError, reason - "));
                PrivacyChoicesUnavailable(run, "I Privacy choices: the consent form failed, reason - The consent form could not be loaded (formerror=1).");
            }),
        ["consent zone=none"] = new(
            "--consent zone=none (no consent law applies)",
            "launch and wait",
            "no consent dialog; home 14 s after the consent information arrives; ads personalised, as no consent law applies and nobody refused",
            "I onConsentInfoUpdatedConsent(status: UNKNOWN, zone: NONE",
            NoConsentDialog,
            run => HomeAfter(run, "I onConsentInfoUpdatedConsent(status: UNKNOWN, zone: NONE", personalised: true)),
        ["data folder not writable"] = new(
            "the data folder cannot be made or written (its path runs through a file)",
            "install add-on 1 (gate video, progress bar, install)",
            "start-up and the flow go on as usual; install opens nothing and leaves no file; the app keeps running",
            $"E Could not save {Addon} to the data folder, so it was not opened: Could not find a part of the path '{{data}}/{Addon}'.",
            NoConsentDialog with { DataFolder = DataFolderFault.NotWritable },
            run =>
            {
                Assert.True(run.Logged("E The persistent data folder "));
                run.ToInstall();
                run.Install();
                Assert.Contains($"E Could not save {Addon} to the data folder, so it was not opened: Could not find a part of the path '{Path.Combine(run.World.DataDir, Addon)}'.", run.Log);
                Assert.False(run.Logged("I Opener:") || run.Logged("E Opener:"));
                KeepsRunning(run);
            }),
        ["full disk"] = new(
            "the data folder is on a full disk (the 64 KiB tmpfs of .ci/run, filled)",
            "install add-on 1 (gate video, progress bar, install)",
            "install opens nothing and leaves no file, not even a partial one; the app keeps running",
            $"E Could not save {Addon} to the data folder, so it was not opened: (the disk is full; the line names '{{data}}/{Addon}')",
            NoConsentDialog with { DataFolder = DataFolderFault.FullDisk },
            run =>
            {
                run.ToInstall();
                run.Install();
                var line = Assert.Single(run.Log, l => l.StartsWith($"E Could not save {Addon} to the data folder, so it was not opened: ", StringComparison.Ordinal));
                Assert.Contains($"'{Path.Combine(run.World.DataDir, Addon)}'", line, StringComparison.Ordinal);
                Assert.DoesNotContain(".tmp", line, StringComparison.Ordinal);
                Assert.Empty(Directory.GetFiles(run.World.DataDir, "*" + Addon + "*", SearchOption.AllDirectories));
                Assert.Empty(Directory.GetFiles(run.World.DataDir, ".*.tmp"));
                KeepsRunning(run);
            }),
        ["missing archive"] = new(
            $"the packaged {Addon} is missing",
            "install add-on 1",
            "install does nothing visible: no copy, nothing opened; the app keeps running",
            $"I Not found: the packaged file '{Addon}' does not exist",
            NoConsentDialog with { MissingAsset = Addon },
            run =>
            {
                run.ToInstall();
                run.Install();
                Assert.True(run.Logged($"I Not found: the packaged file '{Addon}' does not exist"));
                Assert.False(File.Exists(Path.Combine(run.World.DataDir, Addon)));
                Assert.False(run.Logged("I Opener:") || run.Logged("E Opener:"));
                KeepsRunning(run);
            }),
        ["missing skin"] = new(
            $"the packaged {Skin2} is missing",
            "skin 2, save with a video, watch it to the end",
            "back on skin page 2 with the toast \"Could not save to Gallery\"; nothing in the album",
            "I The skin was not saved to the gallery: Not found: the packaged file 'bronalnsk2.png' does not exist",
            NoConsentDialog with { MissingAsset = Skin2 },
            run =>
            {
                run.SaveSkinWithVideo(2);
                run.Until(() => run.Toast is not null, 3, "the toast");
                Assert.Equal("Could not save to Gallery", run.Toast);
                Assert.Equal("s5", run.Panel);
                Assert.True(run.Logged("I SKIN NOT DOWNLOAD"));
                Assert.True(run.Logged($"I The skin was not saved to the gallery: Not found: the packaged file '{Skin2}' does not exist"));
                Assert.False(Directory.Exists(Path.Combine(run.World.PicturesDir, SaveSkin.Album)));
            }),
        ["no opener"] = new(
            "--opener names a program that does not exist",
            "install add-on 1",
            "the copy is made in the data folder; nothing opens; the notice \"The add-on could not be opened\" names the data folder, with Copy path and OK; the app keeps running",
            $"E Opener: cannot open {{data}}/{Addon}: '{SoakFaults.MissingOpenerPath}' cannot be started: ",
            NoConsentDialog with { Opener = OpenerFault.Missing },
            run =>
            {
                run.ToInstall();
                run.Install();
                var copy = Path.Combine(run.World.DataDir, Addon);
                Assert.True(File.Exists(copy));
                Assert.True(run.Logged($"E Opener: cannot open {copy}: '{SoakFaults.MissingOpenerPath}' cannot be started: "));
                NoticeNames(run, "The add-on could not be opened", run.World.DataDir);
                KeepsRunning(run);
            }),
        ["opener refuses"] = new(
            "an opener that refuses every file (exit code 1, as /bin/false)",
            "install add-on 1",
            "the copy is made; the opener is asked for its folder instead, refuses that too; the notice \"No program here opens add-ons\" names the data folder, with Copy path and OK; the app keeps running",
            $"E Opener: could not open the folder {{data}} either (exit code 1); {Addon} waits there to be opened by hand.",
            NoConsentDialog with { Opener = OpenerFault.Refuses },
            run =>
            {
                run.ToInstall();
                run.Install();
                Assert.True(File.Exists(Path.Combine(run.World.DataDir, Addon)));
                Assert.True(run.Logged($"I Opener: {run.World.OpenerProgram} could not open {Path.Combine(run.World.DataDir, Addon)} "));
                Assert.True(run.Logged($"E Opener: could not open the folder {run.World.DataDir} either "));
                NoticeNames(run, "No program here opens add-ons", run.World.DataDir);
                KeepsRunning(run);
            }),
        ["corrupt archive"] = new(
            $"the packaged {Addon} holds garbage, not a zip",
            "install add-on 1",
            "the app copies the bytes as they are and hands the copy to the game, which reports the damaged pack; the app itself cannot tell",
            $"I Opener: opened {{data}}/{Addon}",
            NoConsentDialog with { CorruptAsset = Addon },
            run =>
            {
                run.ToInstall();
                run.Install();
                var copy = Path.Combine(run.World.DataDir, Addon);
                Assert.Equal(SoakWorld.Garbage, File.ReadAllBytes(copy));
                Assert.True(run.Logged($"I Opener: opened {copy}"));
            }),
        ["damaged consent.json"] = new(
            "consent.json holds {\"format\":null} (or any content that is no decision)",
            "launch",
            "the consent dialog again, as if never asked; ads not personalised until the user decides",
            "E Consent: the stored decision {data}/consent.json is damaged (",
            new SoakFaults { ConsentOptions = "zone=gdpr" },
            run =>
            {
                StateDamage.Apply(run.World.DataDir, "a null format");
                run.Execute(new SoakAction.Relaunch());
                run.Until(() => run.Runtime.Overlay.Find("consent-form") is { ActiveInHierarchy: true }, 30, "the consent dialog");
                Assert.True(run.Logged($"E Consent: the stored decision {Path.Combine(run.World.DataDir, "consent.json")} is damaged ("));
                Assert.False(run.Ads.Personalised);
            }),
        ["unreadable stored decision"] = new(
            "consent.json is a folder (or a link, a FIFO, a device, too large) in zone none",
            "launch and wait",
            "no dialog; home as usual; ads not personalised (the stored decision may have been a refusal)",
            "E Consent: the stored decision {data}/consent.json cannot be read ('…' is not a regular file (a folder)); ads stay non-personalised until the user decides again, …",
            NoConsentDialog,
            run =>
            {
                StateDamage.Apply(run.World.DataDir, "a folder");
                run.Execute(new SoakAction.Relaunch());
                run.Home();
                Assert.False(run.Ads.Personalised);
                Assert.True(run.Logged($"E Consent: the stored decision {Path.Combine(run.World.DataDir, "consent.json")} cannot be read ("));
            }),
        ["journal is a link"] = new(
            "analytics.jsonl is a link to a file outside the data folder",
            "launch",
            "nothing visible; the file outside is left as it was; start-up goes on",
            "E Analytics: cannot write the journal {data}/analytics.jsonl: '…' is not a regular file (a link, which is not followed).",
            NoConsentDialog,
            run =>
            {
                var outside = Path.Combine(run.World.Root, "outside.txt");
                File.WriteAllText(outside, "not the journal\n");
                File.Delete(Path.Combine(run.World.DataDir, "analytics.jsonl"));
                File.CreateSymbolicLink(Path.Combine(run.World.DataDir, "analytics.jsonl"), outside);
                run.Execute(new SoakAction.Relaunch());
                run.Home();
                Assert.Equal("not the journal\n", File.ReadAllText(outside));
                Assert.True(run.Logged($"E Analytics: cannot write the journal {Path.Combine(run.World.DataDir, "analytics.jsonl")}: "));
            }),
        ["killed mid-copy"] = new(
            $"the program was killed while it copied {Addon}",
            "launch again",
            "nothing visible; the half-written temporary copy is gone before anything else is written",
            "I Removed 1 temporary file(s) that an interrupted earlier run left in {data}.",
            NoConsentDialog,
            run =>
            {
                run.Execute(new SoakAction.Kill(Addon));
                Assert.Empty(Directory.GetFiles(run.World.DataDir, ".*.tmp"));
                Assert.True(run.Logged($"I Removed 1 temporary file(s) that an interrupted earlier run left in {run.World.DataDir}."));
            }),
        ["data folder removed"] = new(
            "the data folder is removed while the program runs",
            "install add-on 1",
            "the folder is made again, the copy is made and opened",
            $"I Opener: opened {{data}}/{Addon}",
            NoConsentDialog,
            run =>
            {
                run.ToInstall();
                Directory.Delete(run.World.DataDir, recursive: true);
                run.Install();
                var copy = Path.Combine(run.World.DataDir, Addon);
                Assert.True(File.Exists(copy));
                Assert.True(run.Logged($"I Opener: opened {copy}"));
            }),
    };

    private static FaultRow ConsentFailure(int code, string line) => new(
        $"--consent zone=gdpr,fail={code} (the update fails with code {code})",
        "launch and wait, then Privacy choices",
        "no consent dialog; home 14 s after the failure, ads not personalised; Privacy choices shows the notice \"Privacy choices unavailable, try later\" and asks the manager again",
        line,
        new SoakFaults { ConsentOptions = $"zone=gdpr,fail={code}" },
        run =>
        {
            HomeAfter(run, "I onFailedToUpdateConsentInfo", personalised: false);
            Assert.True(run.Logged(line));
            PrivacyChoicesUnavailable(run, "I Privacy choices: the consent information update failed again, reason - The consent information update failed: ");
        });

    /// <summary>No consent dialog comes up, and home follows the consent outcome by the start-up's 14 s.</summary>
    private static void HomeAfter(MatrixRun run, string outcomeLine, bool personalised)
    {
        var home = run.Until(() => run.Panel == "s2", 60, "reaching home");
        var decided = run.LoggedAt(outcomeLine);
        Assert.InRange(home - decided, StartUpAfterDecision - 0.05, StartUpAfterDecision + 0.1);
        Assert.False(run.Logged("I ConsentFormListener - onConsentFormOpened"));
        Assert.Equal(personalised, run.Ads.Personalised);
    }

    /// <summary>
    /// Privacy choices on home: the notice instead of a form, the outcome of asking again in the
    /// log, no consent dialog, home stays and the ads stay non-personalised.
    /// </summary>
    private static void PrivacyChoicesUnavailable(MatrixRun run, string outcomeLine)
    {
        run.Do("click home-privacy\nwait 0.6");
        Assert.Equal("Privacy choices unavailable, try later", run.Toast);
        run.Until(() => run.Logged(outcomeLine), 11, "the outcome of asking again");
        Assert.Equal("s2", run.Panel);
        Assert.False(run.Logged("I Privacy choices: the consent form is open"));
        Assert.False(run.Ads.Personalised);
    }

    /// <summary>After the fault the screens still answer: back to the add-on page, and a move from there.</summary>
    /// <summary>The hand-off notice is up over the finished download with its title and the folder's path, and Escape closes it.</summary>
    private static void NoticeNames(MatrixRun run, string title, string folder)
    {
        var notice = run.Runtime.SceneRoot!.Require("controller/notice");
        Assert.True(notice.ActiveInHierarchy, "the hand-off notice is not up");
        Assert.Equal(title, notice.Require("title").RequireComponent<Label>().Text);
        Assert.Equal(folder, notice.Require("path-well/path").RequireComponent<Label>().Text);
        Assert.Equal("s11", run.Panel);
        run.Do("key escape\nwait 0.2");
        Assert.False(notice.ActiveInHierarchy);
    }

    private static void KeepsRunning(MatrixRun run)
    {
        run.Move("s11/back");
        Assert.Equal("s10", run.Panel);
        run.Move("s10/back");
        Assert.Equal("s3", run.Panel);
    }
}
