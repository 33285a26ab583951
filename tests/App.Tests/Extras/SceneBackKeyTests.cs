using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Extras;

/// <summary>The Back key of the scenes beside the main one, and of the prompt open on top of them.</summary>
[Collection(ProcessCollection.Name)]
public sealed class SceneBackKeyTests : IDisposable
{
    private readonly AppHarness app = new();

    public void Dispose() => app.Dispose();

    public static TheoryData<int> DeliveryScenes => new(App.Scenes.DeliveryScenes.Table.Select(s => s.Index));

    [Theory]
    [MemberData(nameof(DeliveryScenes))]
    public void The_Back_key_does_what_the_scenes_own_back_does(int scene)
    {
        app.Start(scene);
        Press();
        Assert.Equal(AppHarness.MainScene, app.Runtime.CurrentSceneIndex);
    }

    [Fact]
    public void Off_the_Back_key_platforms_the_key_leaves_the_scene_alone()
    {
        app.Runtime.Platform.PlatformKind = PlatformKind.Other;
        app.Start(11);
        Press();
        Assert.Equal(11, app.Runtime.CurrentSceneIndex);
    }

    [Fact]
    public void On_an_install_scene_the_Back_key_first_closes_the_rating_prompt_then_leaves()
    {
        app.Start(3);
        app.Scene.Require("install/btnInstall").RequireComponent<Engine.Ui.Button>().Click();
        app.Host.Advance(5.2);
        Assert.True(app.Scene.Require("rat").ActiveSelf);

        Press();
        Assert.False(app.Scene.Require("rat").ActiveSelf);
        Assert.False(app.Scene.Require("grey").ActiveSelf);
        Assert.Equal(3, app.Runtime.CurrentSceneIndex);

        Press();
        Assert.Equal(AppHarness.MainScene, app.Runtime.CurrentSceneIndex);
    }

    private void Press()
    {
        app.Runtime.Input.QueueKeyDown(Key.Back);
        app.Host.RunFrame();
        app.Runtime.Input.QueueKeyUp(Key.Back);
        app.Host.RunFrame();
    }
}
