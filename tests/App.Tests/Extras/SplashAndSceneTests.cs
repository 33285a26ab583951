using AddonCatalogue.App.Extras;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Extras;

[Collection(ProcessCollection.Name)]
public sealed class SplashAndSceneTests
{
    [Fact]
    public void Launch_shows_each_splash_for_five_seconds_then_the_main_scene()
    {
        var harness = Launch();

        harness.Host.Advance(4.9);
        Assert.Equal(0, harness.Runtime.CurrentSceneIndex);
        harness.Host.Advance(0.2);
        Assert.Equal(1, harness.Runtime.CurrentSceneIndex);
        Assert.Equal(1, Splash.SceneNumber);

        harness.Host.Advance(4.8);
        Assert.Equal(1, harness.Runtime.CurrentSceneIndex);
        harness.Host.Advance(0.2);
        Assert.Equal(2, harness.Runtime.CurrentSceneIndex);
        Assert.Equal(2, Splash1.SceneNumber1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_splash_loaded_again_in_the_same_process_stays_put(int splash)
    {
        var harness = Launch();
        harness.Host.Advance(10.5);
        Assert.Equal(2, harness.Runtime.CurrentSceneIndex);

        harness.Runtime.LoadScene(splash);
        harness.Host.Advance(20);

        Assert.Equal(splash, harness.Runtime.CurrentSceneIndex);
    }

    [Fact]
    public void A_new_process_runs_both_splashes_again()
    {
        Launch().Host.Advance(10.5);

        var again = Launch();
        Assert.Equal(0, Splash.SceneNumber);
        Assert.Equal(1, Splash1.SceneNumber1);
        again.Host.Advance(10.5);

        Assert.Equal(2, again.Runtime.CurrentSceneIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Splash_scenes_show_the_art_the_name_and_a_moving_indicator(int scene)
    {
        var harness = Launch();
        harness.Host.Advance(scene == 1 ? 5.1 : 0.1);
        Assert.Equal(scene, harness.Runtime.CurrentSceneIndex);

        var root = harness.Root;
        Assert.Equal(new Sprite("images/splash.png"), root.Require("art").RequireComponent<Image>().Sprite);
        var title = root.Require("title-band/title").RequireComponent<Label>();
        Assert.Equal("Add-ons for Minecraft", title.Text);
        Assert.Equal(new Color(186, 246, 127), title.Color);
        var dots = Enumerable.Range(1, 3).Select(i => root.Require($"spinner/dot-{i}").RequireComponent<Image>()).ToArray();
        var before = dots.Select(d => d.Color).ToArray();
        harness.Host.Advance(0.4);
        Assert.NotEqual(before, dots.Select(d => d.Color));
        var lit = root.Require("spinner").RequireComponent<SpinnerDots>().Lit;
        Assert.Single(dots, d => d.Color == lit);
    }

    [Fact]
    public void The_longer_splash_only_marks_the_start_and_loads_nothing()
    {
        var harness = new ExtrasHarness();
        harness.Runtime.Scenes.Register(1, "one", _ => { });
        harness.Load(root => root.AddComponent<sp>());

        harness.Host.Advance(20);

        Assert.True(sp.StartApp);
        Assert.Equal(0, sp.SceneNumber);
        Assert.Equal(ExtrasHarness.TestScene, harness.Runtime.CurrentSceneIndex);
    }

    [Fact]
    public void Scene_loader_loads_by_index_from_a_closure_or_its_level_and_quits()
    {
        var harness = new ExtrasHarness();
        harness.Runtime.Scenes.Register(3, "three", _ => { });
        harness.Runtime.Scenes.Register(5, "five", root => root.AddComponent<load_notad>().level = 3);
        load_notad loader = null!;
        harness.Load(root => loader = root.AddComponent<load_notad>());

        loader.LoadScene(5);
        harness.Host.RunFrame();
        Assert.Equal(5, harness.Runtime.CurrentSceneIndex);

        harness.Root.RequireComponent<load_notad>().LoadLevel();
        harness.Host.RunFrame();
        Assert.Equal(3, harness.Runtime.CurrentSceneIndex);

        Assert.False(harness.Runtime.Platform.QuitRequested);
        harness.Root.AddComponent<load_notad>().Exit();
        Assert.True(harness.Runtime.Platform.QuitRequested);
    }

    [Fact]
    public void The_idle_scene_loader_stays_on_its_scene()
    {
        var harness = new ExtrasHarness();
        harness.Runtime.Scenes.Register(3, "three", _ => { });
        load_scene loader = null!;
        harness.Load(root => loader = root.AddComponent<load_scene>());

        loader.LoadScene(3);
        harness.Host.Advance(1);

        Assert.Equal(ExtrasHarness.TestScene, harness.Runtime.CurrentSceneIndex);
    }

    private static ExtrasHarness Launch()
    {
        var harness = new ExtrasHarness();
        SplashScenes.Register(harness.Runtime);
        harness.Runtime.Scenes.Register(2, "main", _ => { });
        harness.Runtime.Start(0);
        return harness;
    }
}
