/*
 * Drives the main scene through MainSceneHarness: it finds nodes by path, clicks them, lets a
 * frame pass and compares the visible panels with the expected ones. xUnit builds a new instance,
 * and with it a new harness, for each test case, and Dispose releases that harness. The tests also
 * read static state (SelectMod.MOD, SelectMod.SKIN, the SaveSkin flags, MainController.isDown),
 * which outlives a harness. Sharing one xUnit collection keeps the test classes in it from running
 * in parallel over that state.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Scenes;

[Collection(ProcessCollection.Name)]
public sealed class MainSceneTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    public static TheoryData<string> NamedNodes =>
    [
        "s1", "s2/home-addons", "s2/home-skins", "s2/home-rate", "s2/home-share", "s2/home-policy", "s2/home-help", "s2/home-exit",
        "s3/addon-1/Name1", "s3/addon-2/Name2", "s3/addon-3/Name3", "s3/addon-4/Name4", "s3/back",
        "s10/Name", "s10/a1024", "s10/b1024", "s10/c1024", "s10/d1024", "s10/about/image/a1", "s10/about/image/a4",
        "s10/about/text/AboutMode", "s10/shots/one", "s10/shots/two3", "s10/download", "s10/back",
        "s14/watch-video", "s14/back", "s11/loadingImage", "s11/loadingImageText", "s11/btnInstall/btnText", "s11/back",
        "s12/install", "s12/guide", "s12/back", "s9/skin-1", "s9/skin-5", "s9/back",
        "s4/one", "s4/one4", "s8/save", "s8/save-video", "s8/how-to", "s8/back", "s13/guide", "s13/back",
        "toast", "grey", "rat",
    ];

    [Theory]
    [MemberData(nameof(NamedNodes))]
    public void The_nodes_scripts_address_are_in_place(string path) => Assert.NotNull(h.Root.Find(path));

    [Fact]
    public void Only_s1_is_up_at_start_and_the_controller_holds_its_references()
    {
        var c = h.Controller;
        Assert.NotNull(h.Root.GetComponent<SelectMod>());
        Assert.Equal(["s1"], h.VisiblePanels);
        // Listed in numeric order and compared as a sequence, so two swapped references fail here
        // even though both nodes exist.
        Node[] panels = [c.s1, c.s2, c.s3, c.s4, c.s5, c.s6, c.s7, c.s8, c.s9, c.s10, c.s11, c.s12, c.s13, c.s14];
        Assert.Equal(MainSceneHarness.PanelNames, panels.Select(p => p.Name));
        Assert.Same(h.Root.Require("toast"), c.toast.Node);
        Assert.Same(h.Root.Require("s11/btnInstall"), c.btnInstall.Node);
        Assert.Same(h.Root.Require("s11/loadingImage"), c.loadingImage.Node);
        Assert.All(new[] { "toast", "grey", "rat" }, n => Assert.False(h.Root.Require(n).ActiveSelf));
    }

    [Fact]
    public void A_walk_through_the_panels_by_clicks_reaches_every_handler()
    {
        // The rows form one chain: each click is made on the panel the row before it led to, so a
        // row can't be moved or removed alone.
        h.SkipStartUp();
        (string Click, string Panel)[] walk =
        [
            ("s2/home-addons", "s3"),
            ("s3/addon-2", "s10"),
            ("s10/download", "s14"),
            ("s14/back", "s10"),
            ("s10/back", "s3"),
            ("s3/back", "s2"),
            ("s2/home-skins", "s9"),
            ("s9/skin-3", "s6"),
            ("s6/how-to", "s13"),
            ("s13/back", "s6"),
            ("s6/back", "s9"),
            ("s9/back", "s2"),
        ];
        foreach (var (click, panel) in walk)
        {
            h.Click(click);
            h.Frame();
            Assert.True(h.VisiblePanels.SequenceEqual([panel]), $"after {click}: {string.Join(",", h.VisiblePanels)}");
        }

        // Clicking addon-2 and skin-3 stored these numbers, and the later back clicks must leave
        // them as they are.
        Assert.Equal(2, SelectMod.MOD);
        Assert.Equal(3, SelectMod.SKIN);
        Assert.False(SaveSkin.isSkin3);
        Assert.True(MainController.isDown);
    }

    [Theory]
    [InlineData("s3", "s2")]
    [InlineData("s9", "s2")]
    [InlineData("s10", "s3")]
    [InlineData("s14", "s10")]
    [InlineData("s11", "s10")]
    [InlineData("s12", "s10")]
    [InlineData("s4", "s9")]
    [InlineData("s8", "s9")]
    public void Back_buttons_return_to_their_parent_screen(string from, string to)
    {
        // Raised beforehand so that the last assertion can tell screens whose back button clears
        // the flag (s4 and s8) from those that leave it alone.
        SaveSkin.isSkin1 = true;
        h.Controller.NotAd(h.Panel(from));
        h.Click(from + "/back");
        h.Frame();
        Assert.Equal([to], h.VisiblePanels);
        Assert.Equal(from is not ("s4" or "s8"), SaveSkin.isSkin1);
    }

    [Theory]
    [InlineData("s14")]
    [InlineData("s4")]
    [InlineData("s7")]
    public void Video_buttons_ask_for_a_rewarded_video(string panel)
    {
        // The video has to be ready before the click, because the expected last call is a Show.
        h.Ads.Ready.Add(AdType.RewardedVideo);
        h.Controller.NotAd(h.Panel(panel));
        h.Click(panel + (panel == "s14" ? "/watch-video" : "/save-video"));
        Assert.Equal("Show(128, rewardPlacement)", h.Ads.Calls[^1]);
    }
}
