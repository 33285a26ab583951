using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Ads;

namespace AddonCatalogue.App.Tests.Scenes;

[Collection(ProcessCollection.Name)]
public sealed class DesktopInputTests
{
    /// <summary>Stands for the add-on list's last entry, whichever number it has.</summary>
    private const string LastAddon = "s3/addon-last";

    /// <summary>Long enough for a wheel notch's glide to be over.</summary>
    private const double Glide = 0.15;

    /// <summary>
    /// (panel, language) x (keys) -> (focused button, panel after Enter). The first Tab or arrow only
    /// shows the ring where the focus already is: on the panel's first button. Arabic screens are
    /// mirrored and read from the right; the arrows keep their directions.
    /// </summary>
    [Theory]
    [InlineData("s2", "en", "", "s2/home-addons", "s3")]
    [InlineData("s2", "en", "tab", "s2/home-addons", "s3")]
    [InlineData("s2", "en", "tab tab", "s2/home-skins", "s9")]
    [InlineData("s2", "en", "tab right", "s2/home-skins", "s9")]
    [InlineData("s2", "en", "tab right left", "s2/home-addons", "s3")]
    [InlineData("s2", "en", "tab down down", "s2/home-policy", "s2")]
    [InlineData("s2", "en", "tab right down down down", "s2/home-exit", "s2")]
    [InlineData("s2", "en", "tab up left", "s2/home-addons", "s3")]
    [InlineData("s2", "en", "tab shift+tab", "s2/home-settings", "s2")]
    [InlineData("s2", "ar", "tab", "s2/home-addons", "s3")]
    [InlineData("s2", "ar", "tab tab", "s2/home-skins", "s9")]
    [InlineData("s2", "ar", "tab left", "s2/home-skins", "s9")]
    [InlineData("s3", "ar", "tab tab", "s3/addon-1", "s10")]
    [InlineData("s3", "en", "", "s3/back", "s2")]
    [InlineData("s3", "en", "tab down", "s3/addon-1", "s10")]
    [InlineData("s3", "en", "tab tab tab", "s3/addon-2", "s10")]
    [InlineData("s3", "en", "tab shift+tab", LastAddon, "s10")]
    [InlineData("s3", "en", "tab down down down down down down", LastAddon, "s10")]
    [InlineData("s9", "en", "tab down", "s9/skin-1", "s4")]
    [InlineData("s9", "en", "tab down right", "s9/skin-2", "s5")]
    [InlineData("s10", "en", "tab shift+tab", "s10/download", "s14")]
    public void Keys_move_the_focus_and_enter_presses_it(string panel, string language, string keys, string focused, string after)
    {
        using var h = new MainSceneHarness(language == "ar" ? SystemLanguage.Arabic : SystemLanguage.English);
        h.SkipStartUp();
        h.Controller.NotAd(h.Panel(panel));
        h.Frame();

        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Press(h, key);
        }

        Assert.Equal(focused.Replace("addon-last", $"addon-{CatalogueTexts.Addons.Count}", StringComparison.Ordinal), h.Runtime.Focus.Current?.Node?.Path["controller/".Length..]);
        Assert.Equal(keys.Length > 0, h.Runtime.Focus.RingVisible);

        Press(h, "enter");
        h.Advance(0.1);
        Assert.Equal([after], h.VisiblePanels);
    }

    [Fact]
    public void Focus_starts_on_the_first_button_of_each_panel_it_moves_to()
    {
        using var h = new MainSceneHarness();
        h.SkipStartUp();
        Press(h, "tab");
        foreach (var (key, panel, first) in new[] { ("enter", "s3", "s3/back"), ("down", "s3", "s3/addon-1"), ("enter", "s10", "s10/back"), ("enter", "s3", "s3/back") })
        {
            Press(h, key);
            h.Advance(0.1);
            Assert.Equal([panel], h.VisiblePanels);
            Assert.Equal(first, h.Runtime.Focus.Current?.Node?.Path["controller/".Length..]);
        }
    }

    /// <summary>Enter, Space and the pointer run the same handlers: the same moves, the same every-second interstitial.</summary>
    [Theory]
    [InlineData("click")]
    [InlineData("enter")]
    [InlineData("space")]
    public void Enter_and_space_press_a_button_exactly_as_a_click(string how)
    {
        using var h = new MainSceneHarness();
        h.SkipStartUp();
        h.Ads.Ready.Add(AdType.Interstitial);
        var panels = new List<string>();
        foreach (var target in new[] { "s2/home-addons", "s3/addon-1", "s10/back", "s3/back" })
        {
            if (how == "click")
            {
                h.Click(target);
            }
            else
            {
                Press(h, "tab");
                TabTo(h, "controller/" + target);
                Press(h, how);
            }

            h.Advance(0.5);
            if (h.Ads.Interstitial is not null && h.Ads.Calls.Count(c => c == "Show(3)") > panels.Count(p => p == "ad"))
            {
                panels.Add("ad");
                h.InterstitialClosed();
                h.Frame();
            }

            panels.Add(h.VisiblePanels.Single());
        }

        Assert.Equal(["s3", "ad", "s10", "s3", "ad", "s2"], panels);
    }

    [Fact]
    public void An_open_prompt_keeps_the_focus_inside_and_gives_it_back_when_it_closes()
    {
        using var h = new MainSceneHarness();
        h.SkipStartUp();
        h.Click("s2/home-rate");
        var prompt = h.Root.Require("rat");
        Assert.True(prompt.ActiveInHierarchy);

        var seen = new HashSet<string>();
        for (var i = 0; i < 12; i++)
        {
            Press(h, "tab");
            seen.Add(h.Runtime.Focus.Current!.Node!.Path);
        }

        Assert.All(seen, path => Assert.StartsWith("controller/rat/", path, StringComparison.Ordinal));
        Assert.Contains("controller/rat/close", seen);

        TabTo(h, "controller/rat/close");
        Press(h, "enter");
        h.Advance(0.5);
        Assert.False(prompt.ActiveInHierarchy);
        Assert.Equal("controller/s2/home-rate", h.Runtime.Focus.Current?.Node?.Path);
    }

    [Fact]
    public void The_wheel_scrolls_the_description_under_the_pointer_and_not_through_a_backdrop()
    {
        using var h = new MainSceneHarness();
        h.SkipStartUp();
        h.Controller.NotAd(h.Panel("s10"));
        h.Frame();
        var about = h.Panel("s10").Require("about");
        var text = about.Require("text");
        var over = about.CanvasRect.Center;

        h.Runtime.Input.QueueWheel(over, -1);
        h.Advance(Glide);
        Assert.Equal(120, text.LocalPosition.Y);

        h.Runtime.Input.QueueWheel(h.Panel("s10").Require("download").CanvasRect.Center, -1);
        h.Runtime.Input.QueueWheel(over, 0.5f);
        h.Advance(Glide);
        Assert.Equal(60, text.LocalPosition.Y);

        // The rating prompt's backdrop over the page catches the wheel.
        h.Root.Require("grey").SetActive(true);
        h.Runtime.Input.QueueWheel(over, -1);
        h.Advance(Glide);
        Assert.Equal(60, text.LocalPosition.Y);
    }

    /// <summary>
    /// (notches a frame apart) -> the description glides in its steps: partway the frame of the last
    /// notch, and once the glide is over where the instant scroll would have put it. Near the end
    /// it stops there, as an instant scroll does.
    /// </summary>
    [Theory]
    [InlineData(false, "-1", 120f)]
    [InlineData(false, "-1 -1", 240f)]
    [InlineData(true, "-2", null)]
    public void The_description_glides_to_where_the_wheel_would_have_put_it(bool nearEnd, string notches, float? end)
    {
        using var h = new MainSceneHarness();
        h.SkipStartUp();
        h.Controller.NotAd(h.Panel("s10"));
        h.Frame();
        var about = h.Panel("s10").Require("about");
        var text = about.Require("text");
        var over = about.CanvasRect.Center;
        if (nearEnd)
        {
            h.Runtime.Input.QueueWheel(over, -20);
            h.Advance(Glide);
            end = text.LocalPosition.Y;
            h.Runtime.Input.QueueWheel(over, 1);
            h.Advance(Glide);
        }

        var start = text.LocalPosition.Y;
        foreach (var n in notches.Split(' '))
        {
            h.Runtime.Input.QueueWheel(over, float.Parse(n, System.Globalization.CultureInfo.InvariantCulture));
            h.Frame();
        }

        Assert.InRange(text.LocalPosition.Y, start + 1, end!.Value - 1);
        h.Advance(Glide);
        Assert.Equal(end.Value, text.LocalPosition.Y);
        h.Advance(0.5);
        Assert.Equal(end.Value, text.LocalPosition.Y);
    }

    /// <summary>Tabs until the focus is on that path, failing with the round Tab made when it never gets there.</summary>
    private static void TabTo(MainSceneHarness h, string path)
    {
        var seen = new List<string?>();
        while (h.Runtime.Focus.Current?.Node?.Path != path)
        {
            Assert.True(seen.Count < 64, $"Tab never reached {path}; it went through {string.Join(", ", seen.Distinct())}");
            Press(h, "tab");
            seen.Add(h.Runtime.Focus.Current?.Node?.Path);
        }
    }

    private static void Press(MainSceneHarness h, string key)
    {
        var input = h.Runtime.Input;
        var shift = key.StartsWith("shift+", StringComparison.Ordinal);
        var k = (shift ? key[6..] : key) switch
        {
            "tab" => Key.Tab,
            "enter" => Key.Enter,
            "space" => Key.Space,
            "up" => Key.Up,
            "down" => Key.Down,
            "left" => Key.Left,
            "right" => Key.Right,
            _ => throw new ArgumentException(key),
        };
        if (shift)
        {
            input.QueueKeyDown(Key.Shift);
        }

        input.QueueKeyDown(k);
        h.Frame();
        input.QueueKeyUp(k);
        if (shift)
        {
            input.QueueKeyUp(Key.Shift);
        }

        h.Frame();
    }
}
