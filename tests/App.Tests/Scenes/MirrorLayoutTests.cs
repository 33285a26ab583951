/*
 * Checks that the screens mirror in Arabic by comparing where nodes lie on the canvas, then
 * switches the same scene to English and checks that the layout turns back. Each panel is shown
 * through scene.Show before it is measured, also after the switch.
 */
using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Scenes;

[Collection(ProcessCollection.Name)]
public sealed class MirrorLayoutTests
{
    [Fact]
    public void In_Arabic_the_screens_run_from_the_right_and_turn_back_when_the_language_changes()
    {
        using var scene = new WiredMainScene(SystemLanguage.Arabic);
        var h = scene.H;
        h.SkipStartUp();
        // Looks the node up again at each call, so a comparison sees the layout as it is after the
        // latest Show.
        Rect At(string path) => h.Root.Require(path).CanvasRect;

        scene.Show("s10");
        Assert.True(At("s10/back").X > Canvas.Width / 2, "Back sits top right");
        Assert.True(At("s10/shots/one").X > At("s10/shots/two").X, "the first screenshot comes first from the right");
        Assert.True(At("s10/about/scrollbar").X < At("s10/about").X + 40, "the scrollbar runs down the left edge");

        scene.Show("s11");
        Assert.True(h.Controller.loadingImage.FillFromRight, "the bar fills from the right");

        scene.Show("s9");
        Assert.True(At("s9/skin-1").X > At("s9/skin-3").X, "the skins run right to left");

        scene.Show("s2");
        h.Root.Require("s2/home-rate").RequireComponent<Button>().Click();
        h.Frame();
        Assert.True(At("rat/button1").X > At("rat/button5").X, "the stars run right to left");
        Assert.True(At("s2/home-addons").X > At("s2/home-skins").X, "the cards trade places");

        // The scene isn't rebuilt, so what follows tests turning a mirrored layout back, not a
        // fresh start in English.
        h.Runtime.Platform.SystemLanguage = SystemLanguage.English;
        scene.Show("s10");
        Assert.Equal(Theme.BackRect, At("s10/back"));
        scene.Show("s11");
        Assert.False(h.Controller.loadingImage.FillFromRight);
    }
}
