using AddonCatalogue.App;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Soak.Tests.Harness;

namespace AddonCatalogue.Soak.Tests;

/// <summary>The soak notices each kind of broken promise: a fault is planted in a running program and the next action must report it.</summary>
[Collection(ProcessCollection.Name)]
public sealed class InvariantTests
{
    private const string Home = "wait 25";

    /// <summary>Actions of half a second: long enough for a start-up to run out of time.</summary>
    private const int Steps = (int)(Invariants.StartUpBound / 0.5) + 20;

    public static TheoryData<string, InvariantKind> Plants() => new()
    {
        { "exception in a handler", InvariantKind.Exception },
        { "two panels up", InvariantKind.Panels },
        { "request never released", InvariantKind.OpenRequest },
        { "stray file in the data folder", InvariantKind.DataFile },
        { "damaged copy in the data folder", InvariantKind.DataFile },
        { "partial file in the data folder", InvariantKind.DataFile },
        { "damaged picture in the album", InvariantKind.GalleryFile },
        { "saved toast without a save", InvariantKind.SavedToast },
        { "personalised ads after a refusal", InvariantKind.Personalised },
        { "personalised ads after a decision that cannot be read", InvariantKind.Personalised },
        { "key on the screen", InvariantKind.Secret },
        { "key in the consent journal", InvariantKind.Secret },
        { "an install that hands nothing over", InvariantKind.HandOff },
        { "a picture saved outside the album", InvariantKind.SavedToast },
        { "another picture under the skin's name counted as saved", InvariantKind.SavedToast },
        { "a start-up that never ends", InvariantKind.StartUp },
        { "a journal line that is no record", InvariantKind.Journal },
        { "reward nobody asked for", InvariantKind.Reward },
    };

    [Theory]
    [MemberData(nameof(Plants))]
    public void A_planted_fault_is_reported_by_the_next_action(string plant, InvariantKind kind)
    {
        using var run = new SoakRun(new SoakFaults { ConsentOptions = "zone=gdpr" });
        run.Script("wait 11.5\nclick consent-reject\nwait 16");
        Plant(run, plant);

        // Scene dumps are checked every few actions; the rest after each, or once start-up has had its time.
        var violation = Assert.Throws<SoakViolation>(() =>
        {
            for (var i = 0; i < Steps; i++)
            {
                run.Execute(new SoakAction.Wait(0.5));
            }
        });

        Assert.Equal(kind, violation.Kind);
    }

    [Fact]
    public void The_untouched_program_passes_the_same_steps()
    {
        using var run = new SoakRun(new SoakFaults { ConsentOptions = "zone=gdpr" });
        run.Script("wait 11.5\nclick consent-reject\nwait 16");

        run.Execute(new SoakAction.Relaunch());
        run.Execute(new SoakAction.ForeignPicture("bronalnsk1.png"));
        foreach (var kind in StateDamage.Kinds)
        {
            run.Execute(new SoakAction.DamageState(kind));
            run.Execute(new SoakAction.Wait(12));
        }

        for (var i = 0; i < Steps; i++)
        {
            run.Execute(new SoakAction.Wait(0.5));
        }

        Assert.True(run.Checks > 0);
    }

    [Fact]
    public void A_second_instance_on_the_same_folders_and_kills_mid_copy_keep_every_promise()
    {
        using var run = new SoakRun(new SoakFaults { ConsentOptions = "zone=none" });
        run.Execute(new SoakAction.Wait(25));
        for (var i = 0; i < 3; i++)
        {
            run.Execute(new SoakAction.SecondInstance());
            run.Execute(new SoakAction.Kill("Sedivv.mcaddon"));
            run.Execute(new SoakAction.Wait(25));
        }

        var data = run.World.DataDir;
        Assert.Equal(File.ReadAllBytes(Path.Combine(run.World.PackagedDir, "Sedivv.mcaddon")), File.ReadAllBytes(Path.Combine(data, "Sedivv.mcaddon")));
        var journal = File.ReadAllLines(Path.Combine(data, "analytics.jsonl"));
        Assert.Equal(1 + 3 + 3 + 3, journal.Count(l => l.Contains("\"type\":\"start\"", StringComparison.Ordinal)));
        Assert.Equal(3, journal.Count(l => !l.EndsWith('}')));
        Assert.DoesNotContain(Directory.GetFiles(data), f => AtomicFile.IsTemporary(Path.GetFileName(f)));
        Assert.Empty(run.World.Handed());
    }

    [Fact]
    public void Shrinking_keeps_only_the_actions_an_outcome_needs()
    {
        // Reaching skin page 1 takes start-up, the skin list, the entry and closing its interstitial; the rest is noise.
        var faults = new SoakFaults { ConsentOptions = "zone=none" };
        SoakAction[] noise = [new SoakAction.Language("ru"), new SoakAction.Wait(0.4), new SoakAction.Click("controller/s13/back"), new SoakAction.Language("en")];
        SoakAction[] needed =
        [
            new SoakAction.Wait(25),
            new SoakAction.Click("controller/s2/home-skins"),
            new SoakAction.Click("controller/s9/skin-1"),
            new SoakAction.Wait(0.5),
            new SoakAction.Click("overlay/ad-screens/ad-interstitial/ad-close"),
        ];
        var actions = needed.SelectMany(a => noise.Prepend(a)).ToList();
        Assert.True(ReachesSkinPage1(faults, actions));

        var shortest = SoakRunner.Shrink(actions, list => ReachesSkinPage1(faults, list), TimeSpan.FromSeconds(60));

        Assert.Equal(["wait 25", "click controller/s2/home-skins", "click controller/s9/skin-1", "click overlay/ad-screens/ad-interstitial/ad-close"], shortest.Select(a => a.Line));
    }

    private static bool ReachesSkinPage1(SoakFaults faults, IReadOnlyList<SoakAction> actions)
    {
        using var run = new SoakRun(faults, keepLogLines: 0);
        foreach (var action in actions)
        {
            run.Execute(action);
        }

        return run.Runtime.SceneRoot?.Find("controller/s4") is { ActiveSelf: true };
    }

    private static void Plant(SoakRun run, string plant)
    {
        var data = run.World.DataDir;
        var controller = run.Runtime.SceneRoot!.Require("controller");
        switch (plant)
        {
            case "exception in a handler":
                run.Runtime.Post(() => throw new InvalidOperationException("planted"));
                break;
            case "two panels up":
                controller.Require("s3").SetActive(true);
                break;
            case "request never released":
                run.Runtime.Services.Get<IAssetWebReader>().Read("furn.mcpack").Send();
                break;
            case "stray file in the data folder":
                File.WriteAllText(Path.Combine(data, "notes.txt"), "not from the package");
                break;
            case "damaged copy in the data folder":
                File.WriteAllBytes(Path.Combine(data, "furn.mcpack"), [1, 2, 3]);
                break;
            case "partial file in the data folder":
                File.WriteAllBytes(Path.Combine(data, ".furn.mcpack.0123.tmp"), [1, 2, 3]);
                break;
            case "damaged picture in the album":
                var album = Directory.CreateDirectory(Path.Combine(run.World.PicturesDir, SaveSkin.Album)).FullName;
                File.WriteAllBytes(Path.Combine(album, "bronalnsk1 (1).png"), [1, 2, 3]);
                break;
            case "saved toast without a save":
                var toast = controller.Require("toast");
                toast.RequireComponent<Label>().Text = "Saved to Gallery";
                toast.SetActive(true);
                break;
            case "personalised ads after a refusal":
                run.Runtime.Services.Get<IAdNetwork>().Initialize(AppBuildSettings.AdNetworkKey, AdType.Initialised, true);
                break;
            case "personalised ads after a decision that cannot be read":
                run.Execute(new SoakAction.DamageState("garbage"));
                run.Runtime.Services.Get<IAdNetwork>().Initialize(AppBuildSettings.AdNetworkKey, AdType.Initialised, true);
                break;
            case "another picture under the skin's name counted as saved":
                run.Execute(new SoakAction.ForeignPicture("bronalnsk1.png"));
                var taken = Path.Combine(run.World.PicturesDir, SaveSkin.Album, "bronalnsk1.png");
                run.Runtime.Platform.Log.Info($"Gallery: saved 'bronalnsk1.png' in album '{SaveSkin.Album}' as {taken}");
                var toastOver = run.Runtime.SceneRoot!.Require("controller/toast");
                toastOver.RequireComponent<Label>().Text = "Saved to Gallery";
                toastOver.SetActive(true);
                break;
            case "key on the screen":
                controller.SelfAndDescendants().Select(n => n.GetComponent<Label>()).OfType<Label>().First().Text = AppBuildSettings.AnalyticsKey;
                break;
            case "reward nobody asked for":
                var shell = controller.RequireComponent<MainController>();
                shell.NotAd(shell.s11);
                shell.StartRoutine(shell.load());
                run.Runtime.Platform.Log.Info("onRewardedVideoFinished. Reward: 1 reward");
                break;
            case "key in the consent journal":
                File.AppendAllText(Path.Combine(data, "consent.json"), AppBuildSettings.AdNetworkKey);
                break;
            case "an install that hands nothing over":
                run.Runtime.Services.Set<INativeBridge>(new FakeNativeBridge());
                run.Runtime.Post(controller.RequireComponent<down>().OpenFile2);
                break;
            case "a picture saved outside the album":
                run.Layers.Gallery.SaveImage(File.ReadAllBytes(Path.Combine(run.World.PackagedDir, "bronalnsk1.png")), "Elsewhere", "bronalnsk1.png");
                run.RunFrame();
                var shown = controller.Require("toast");
                shown.RequireComponent<Label>().Text = "Saved to Gallery";
                shown.SetActive(true);
                break;
            case "a start-up that never ends":
                run.Execute(new SoakAction.Relaunch());
                run.RunFrame();
                foreach (var component in run.Runtime.SceneRoot!.SelfAndDescendants().SelectMany(n => n.Components))
                {
                    component.StopAllRoutines();
                }

                break;
            case "a journal line that is no record":
                File.AppendAllText(Path.Combine(data, "analytics.jsonl"), "{\"time\":\n");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(plant), plant, "no such plant");
        }
    }
}
