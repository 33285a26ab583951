using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>Scrolling by the keys on a list longer than its area, with the wheel's glide.</summary>
[Collection(ProcessCollection.Name)]
public sealed class KeyScrollTests
{
    private const int Rows = 10;

    /// <summary>Long enough for a glide to be over.</summary>
    private const double Glide = 0.3;

    /// <summary>
    /// (keys, pointer over the list) on a list of ten add-ons -> how far it has scrolled and where the
    /// focus is. The page keys scroll the list; Up and Down move the focus (the list follows it),
    /// except under a resting pointer with the ring hidden. Tab still goes round to Back after the last entry.
    /// </summary>
    [Theory]
    [InlineData("pagedown", false, 1320, "s3/back")]
    [InlineData("end", false, 2084, "s3/back")]
    [InlineData("end home", false, 0, "s3/back")]
    [InlineData("pagedown pagedown pageup", false, 764, "s3/back")]
    [InlineData("down", true, 120, "s3/back")]
    [InlineData("down down up", true, 120, "s3/back")]
    [InlineData("tab tab down", false, 0, "s3/addon-2")]
    [InlineData("tab tab pagedown", false, 1320, "s3/addon-1")]
    [InlineData("tab tab tab tab tab tab tab tab tab tab tab", false, 2060, "s3/addon-10")]
    [InlineData("tab tab tab tab tab tab tab tab tab tab tab tab", false, 2060, "s3/back")]
    [InlineData("tab shift+tab", false, 2060, "s3/addon-10")]
    [InlineData("tab shift+tab shift+tab shift+tab shift+tab shift+tab shift+tab shift+tab shift+tab shift+tab shift+tab", false, 0, "s3/addon-1")]
    public void Keys_scroll_a_list_longer_than_its_area_and_Tab_goes_round_it(string keys, bool pointerOver, float scrolled, string focused)
    {
        var rig = new TestRuntime(SystemLanguage.English);
        Node s3 = null!;
        rig.Runtime.Scenes.Register(0, "list", root =>
        {
            var screen = ScreenLayout.Panel(root, "s3", MainTexts.AddonListTitle);
            s3 = screen.Node;
            var rows = Enumerable.Range(0, Rows).Select(i => CatalogueTexts.Addons[i % CatalogueTexts.Addons.Count]).ToArray();
            MainScene.AddonEntries(screen, rows, _ => { }, () => { });
            s3.SetActive(true);
        });
        rig.Runtime.Start(0);
        rig.Host.RunFrame();
        if (pointerOver)
        {
            rig.Runtime.Input.QueuePointerMove(Theme.ContentArea.Center);
            rig.Host.RunFrame();
        }

        var first = s3.Require("addon-1");
        var rest = first.CanvasRect.Y;
        foreach (var key in keys.Split(' '))
        {
            Press(rig.Runtime, rig.Host, key);
        }

        rig.Host.Advance(Glide);
        Assert.Equal(scrolled, rest - first.CanvasRect.Y, 1);
        Assert.Equal(focused, rig.Runtime.Focus.Current?.Node?.Path);
        Assert.Empty(rig.Errors);
    }

    internal static void Press(Runtime runtime, HeadlessHost host, string key)
    {
        var shift = key.StartsWith("shift+", StringComparison.Ordinal);
        var name = shift ? key["shift+".Length..] : key;
        var pressed = name switch
        {
            "tab" => Key.Tab,
            "up" => Key.Up,
            "down" => Key.Down,
            "pageup" => Key.PageUp,
            "pagedown" => Key.PageDown,
            "home" => Key.Home,
            _ => Key.End,
        };
        if (shift)
        {
            runtime.Input.QueueKeyDown(Key.Shift);
        }

        runtime.Input.QueueKeyDown(pressed);
        runtime.Input.QueueKeyUp(pressed);
        if (shift)
        {
            runtime.Input.QueueKeyUp(Key.Shift);
        }

        host.RunFrame();
    }
}
