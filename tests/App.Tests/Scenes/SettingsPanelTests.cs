using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Scenes;

[Collection(ProcessCollection.Name)]
public sealed class SettingsPanelTests : IDisposable
{
    private readonly WiredMainScene scene = new();

    private MainSceneHarness H => scene.H;

    private Preferences Preferences => H.Runtime.Platform.Preferences;

    public void Dispose() => scene.Dispose();

    private void Open()
    {
        H.SkipStartUp();
        H.Click("s2/home-settings");
        Assert.True(H.Root.Require("settings").ActiveSelf);
    }

    private string Caption(string path) => H.Root.Require($"settings/sheet/{path}/caption").RequireComponent<Label>().Text;

    [Fact]
    public void Each_choice_takes_effect_at_once_and_is_marked()
    {
        Open();

        H.Click("settings/sheet/size-150");
        Assert.Equal(150, Preferences.TextSize);
        var mark = H.Root.Require("settings/sheet/size-mark").CanvasRect;
        var chosen = H.Root.Require("settings/sheet/size-150").CanvasRect;
        Assert.True(mark.X >= chosen.X && mark.Right <= chosen.Right && mark.Y > chosen.Bottom, "the bar lies under the size in use");

        Assert.Equal("Off", Caption("contrast"));
        H.Click("settings/sheet/contrast");
        Assert.True(Preferences.HighContrast);
        Assert.Equal("On", Caption("contrast"));

        H.Click("settings/sheet/motion");
        H.Click("settings/sheet/motion");
        Assert.False(Preferences.ReducedMotion);
        Assert.Equal("Off", Caption("motion"));

        var resets = 0;
        Preferences.WindowPlaceReset += () => resets++;
        H.Click("settings/sheet/reset-window");
        Assert.Equal(1, resets);
    }

    [Fact]
    public void A_language_chosen_repaints_the_panel_and_home_and_the_system_choice_brings_the_systems_back()
    {
        H.Runtime.Platform.SystemDefaultLanguage = SystemLanguage.Spanish;
        H.Runtime.Platform.SystemLanguage = SystemLanguage.Spanish;
        Open();
        Assert.Equal("Ajustes", H.Root.Require("settings/sheet/title").RequireComponent<Label>().Text);

        H.Click("settings/sheet/language-2");
        Assert.Equal((SystemLanguage?)SystemLanguage.Russian, Preferences.Language);
        Assert.Equal(SystemLanguage.Russian, H.Runtime.Platform.SystemLanguage);
        Assert.Equal("Настройки", H.Root.Require("settings/sheet/title").RequireComponent<Label>().Text);

        H.Click("settings/sheet/language-5");
        Assert.True(H.Root.Require("settings/sheet/back").CanvasRect.X > 540, "in Arabic Back is on the right");

        H.Click("settings/sheet/language-0");
        Assert.Null(Preferences.Language);
        Assert.Equal(SystemLanguage.Spanish, H.Runtime.Platform.SystemLanguage);
        H.Click("settings/sheet/language-1");

        H.Runtime.Input.QueueKeyDown(Key.Back);
        H.Frame();
        H.Runtime.Input.QueueKeyUp(Key.Back);
        H.Frame();
        Assert.False(H.Root.Require("settings").ActiveSelf);
        Assert.Equal(["s2"], H.VisiblePanels);
        Assert.Equal("Add-ons and skins for Minecraft", H.Root.Require("s2/tagline").RequireComponent<Label>().Text);
    }

    [Fact]
    public void The_privacy_choices_open_from_the_settings()
    {
        Open();
        Assert.Null(H.Consent.Form);
        H.Click("settings/sheet/privacy");
        Assert.NotNull(H.Consent.Form);
    }
}
