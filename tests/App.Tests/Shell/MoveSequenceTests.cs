using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Tests.Shell;

/// <summary>
/// Quick requests while a move waits for its interstitial: only the newest lands, and what the page
/// then shows is what its Save, Download and Install act on.
/// </summary>
[Collection(ProcessCollection.Name)]
public sealed class MoveSequenceTests : IDisposable
{
    private static readonly string[] Archives = ["dfxefcrat.mcaddon", "Sedivv.mcaddon", "Tbdsamonst.mcaddon", "Bigglassmo.mcpack"];

    private readonly SkinSaveHarness s = new();
    private readonly FakeNativeBridge bridge = new();
    private readonly HashSet<string> seen = [];
    private int interstitialsAnswered;

    public MoveSequenceTests()
    {
        H.Runtime.Services.Set<INativeBridge>(bridge);
        for (var i = 0; i < Archives.Length; i++)
        {
            s.Files.PutAsset(Archives[i], i + 1);
        }

        H.Ads.Ready.Add(AdType.Interstitial);
        H.Ads.Ready.Add(AdType.RewardedVideo);
    }

    private MainSceneHarness H => s.Main;

    /// <summary>
    /// Steps: <c>home-addons</c>, <c>home-skins</c>, <c>addonN</c> and <c>skinN</c> press those
    /// buttons, <c>back</c> the on-screen back of the panel up, <c>esc</c> the Back key,
    /// <c>save</c>, <c>download</c> and <c>install</c> those buttons, <c>video</c> a rewarded video
    /// watched to its end, <c>wait</c> six seconds, <c>pause</c> 1.2 s. Presses come 0.2 s apart, inside an
    /// interstitial's wait. The moves alternate from plain, so <c>addon1</c> after
    /// <c>home-addons</c> and <c>skin1</c> after <c>home-skins</c> wait for an interstitial.
    /// Outcome: the panel, the picture it shows (<c>skinN</c>, <c>addonN</c> or none), the saved
    /// or handed-over files, and the panels that must never have shown.
    /// </summary>
    public static TheoryData<string, string, string, string, string[], string[]> Sequences()
    {
        (string Steps, string Panel, string Picture, string[] Files, string[] Never)[] rows =
        [
            ("home-skins skin1 skin3 save", "s6", "skin3", ["bronalnsk3.png"], ["s4"]),
            ("home-skins skin1 skin3 back wait skin5 save", "s8", "skin5", ["bronalnsk5.png"], ["s4"]),
            ("home-addons addon1 back home-skins", "s9", "", [], ["s10"]),
            ("home-addons addon1 esc home-skins", "s9", "", [], ["s10"]),
            ("home-addons addon1 addon3 download video wait install", "s11", "addon3", ["Tbdsamonst.mcaddon"], []),
            ("home-skins skin1 back", "s2", "", [], ["s4"]),
            ("home-skins skin1 wait save", "s4", "skin1", ["bronalnsk1.png"], []),
            ("home-addons addon2 wait download video wait install", "s11", "addon2", ["Sedivv.mcaddon"], []),
        ];
        var data = new TheoryData<string, string, string, string, string[], string[]>();
        foreach (var behaviour in new[] { "normal", "slow", "silent" })
        {
            foreach (var row in rows)
            {
                data.Add(behaviour, row.Steps, row.Panel, row.Picture, row.Files, row.Never);
            }
        }

        return data;
    }

    /// <summary>
    /// Ways of leaving the download's bar after a paid video, and coming back to Download: the
    /// bar goes on, or the ready screen shows once it is full; no second video is asked for until
    /// the add-on has been handed over. A hand-off that opened nothing (<c>not-opened</c>, <c>no-opener</c>)
    /// keeps the unlock; one that reached a program or its folder (<c>opened</c>, <c>folder-opened</c>) uses it up.
    /// </summary>
    public static TheoryData<string, string, string> Leavings => new()
    {
        { "back download", "s11", "addon1" },
        { "esc download", "s11", "addon1" },
        { "back back addon2 pause back addon1 pause download", "s11", "addon1" },
        { "back wait download", "s12", "addon1" },
        { "esc back wait addon1 pause download", "s12", "addon1" },
        { "back download wait back download", "s12", "addon1" },
        { "wait install back download back download", "s14", "addon1" },
        { "wait install opened back download back download", "s14", "addon1" },
        { "wait install folder-opened ok back download back download", "s14", "addon1" },
        { "wait install not-opened ok back download back download", "s12", "addon1" },
        { "wait install no-opener esc back download back download", "s12", "addon1" },
        { "back back addon2 pause download", "s14", "addon2" },
    };

    public void Dispose() => s.Dispose();

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Only_the_newest_move_lands_and_the_page_acts_on_what_it_shows(string behaviour, string steps, string panel, string picture, string[] files, string[] never)
    {
        foreach (var step in steps.Split(' '))
        {
            Do(step, behaviour);
            Run(0.2, behaviour);
        }

        Run(8, behaviour);
        Assert.Equal([panel], H.VisiblePanels);
        Assert.Equal(picture, Picture(panel));
        Assert.Equal(files, s.Gallery.Saves.Select(x => x.FileName).Concat(bridge.Opened.Select(o => Path.GetFileName(o.Path))));
        Assert.Empty(seen.Intersect(never));
    }

    [Theory]
    [MemberData(nameof(Leavings))]
    public void A_paid_video_keeps_its_unlock_until_the_add_on_is_handed_over(string steps, string panel, string picture)
    {
        foreach (var step in "home-addons addon1 wait download video".Split(' ').Concat(steps.Split(' ')))
        {
            Do(step, "normal");
            Run(0.2, "normal");
        }

        Assert.Equal([panel], H.VisiblePanels);
        Assert.Equal(1, H.Ads.Count("Show(128, rewardPlacement)"));
        Assert.Equal(picture, Picture(panel));
    }

    private void Do(string step, string behaviour)
    {
        var panel = H.VisiblePanels.Single();
        switch (step)
        {
            case "home-addons" or "home-skins":
                H.Click($"s2/{step}");
                break;
            case ['a', 'd', 'd', 'o', 'n', var n]:
                H.Click($"s3/addon-{n}");
                break;
            case ['s', 'k', 'i', 'n', var n]:
                H.Click($"s9/skin-{n}");
                break;
            case "back":
                H.Click($"{panel}/back");
                break;
            case "esc":
                H.Runtime.Input.QueueKeyDown(Key.Back);
                H.Runtime.Input.QueueKeyUp(Key.Back);
                H.Frame();
                break;
            case "save" or "download":
                H.Click($"{panel}/{step}");
                break;
            case "install":
                H.Click(panel == "s11" ? "s11/btnInstall" : "s12/install");
                break;
            case "opened" or "folder-opened" or "not-opened" or "no-opener":
                H.OpenReports.Report(bridge.Opened[^1].Path, Enum.Parse<OpenOutcome>(step.Replace("-", "", StringComparison.Ordinal), ignoreCase: true));
                H.Frame();
                break;
            case "ok":
                H.Click("notice/ok");
                break;
            case "video":
                H.Click($"{panel}/watch-video");
                H.Ads.Rewarded!.onRewardedVideoShown();
                H.Ads.Rewarded.onRewardedVideoFinished(1, "reward");
                H.Ads.Rewarded.onRewardedVideoClosed(true);
                H.Frame();
                break;
            case "wait":
                Run(6, behaviour);
                break;
            case "pause":
                Run(1.2, behaviour);
                break;
            default:
                throw new ArgumentException("unknown step " + step, nameof(step));
        }
    }

    /// <summary>Runs frames for that long, answering each interstitial show as the network behaves, and notes every panel that was up.</summary>
    private void Run(double seconds, string behaviour)
    {
        var end = H.Time + seconds;
        while (H.Time < end - 1e-9)
        {
            var shows = H.Ads.Count("Show(3)");
            while (interstitialsAnswered < shows)
            {
                interstitialsAnswered++;
                Answer(behaviour);
            }

            H.Frame();
            seen.UnionWith(H.VisiblePanels);
        }
    }

    /// <summary>Normal: shown at once and closed a second later; slow: shown after 3 s; silent: never reported.</summary>
    private void Answer(string behaviour)
    {
        var delay = behaviour switch
        {
            "normal" => 0.0,
            "slow" => 3.0,
            _ => double.NaN,
        };
        if (double.IsNaN(delay))
        {
            return;
        }

        var listener = H.Ads.Interstitial!;
        H.Runtime.Schedule(delay, listener.onInterstitialShown);
        H.Runtime.Schedule(delay + 1, listener.onInterstitialClosed);
    }

    /// <summary>The skin preview or add-on picture the panel shows, by what it stands for.</summary>
    private string Picture(string panel)
    {
        var node = H.Panel(panel);
        if (panel is "s4" or "s5" or "s6" or "s7" or "s8")
        {
            var skin = CatalogueTexts.Skins.FirstOrDefault(s => Shows(node.Require("one"), s.Preview));
            Assert.Equal(skin?.Number ?? -1, skin is null ? -1 : SelectMod.SKIN);
            return skin is null ? "" : $"skin{skin.Number}";
        }

        var slot = panel == "s10" ? node.Find("about/image/a1") : node.Find("addon/picture-1");
        if (slot is null)
        {
            return "";
        }

        return $"addon{CatalogueTexts.Addons.FirstOrDefault(a => Shows(slot, a.Picture))?.Number ?? 0}";
    }

    private static bool Shows(Node slot, string picture) => slot.ActiveSelf && slot.RequireComponent<Image>().Sprite?.AssetPath == picture;
}
