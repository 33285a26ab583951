using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Scenes;

[Collection(ProcessCollection.Name)]
public sealed class WideLayoutTests : IDisposable
{
    /// <summary>The stage of a 1920 x 1080 window, and of a window barely wider than tall, where only one column fits.</summary>
    private static readonly (float W, float H) FullHd = (4023, 2263);
    private static readonly (float W, float H) Squarish = (2100, 1920);

    private readonly WiredMainScene scene = new();

    private MainSceneHarness H => scene.H;

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Every node of the scene and the overlay layer: its path, rect and local position, and for the
    /// panels and their Back buttons (which the wide layout shows and hides) the own active flag.
    /// </summary>
    private List<string> Snapshot()
    {
        var lines = new List<string>();
        void Walk(Node node)
        {
            var shown = node.Parent?.Name == "controller" || node.Name == "back" ? $" {node.ActiveSelf}" : "";
            lines.Add($"{node.Path} {node.Rect} {node.LocalPosition}{shown}");
            foreach (var child in node.Children)
            {
                Walk(child);
            }
        }

        Walk(H.Runtime.SceneRoot!);
        Walk(H.Runtime.Overlay);
        return lines;
    }

    private void Stage(float width, float height)
    {
        H.Runtime.SetStage(width, height);
        H.Frame();
    }

    private void Back()
    {
        H.Runtime.Input.QueueKeyDown(Key.Back);
        H.Frame();
        H.Runtime.Input.QueueKeyUp(Key.Back);
        H.Frame();
    }

    private Rect At(string path) => H.Root.Require(path).CanvasRect;

    public static TheoryData<string, SystemLanguage> PanelsAndLanguages()
    {
        var data = new TheoryData<string, SystemLanguage>();
        foreach (var panel in MainSceneHarness.PanelNames.Skip(1))
        {
            data.Add(panel, SystemLanguage.English);
            data.Add(panel, SystemLanguage.Arabic);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(PanelsAndLanguages))]
    public void Going_wide_and_back_leaves_every_node_where_it_was_with_the_panel_selection_and_focus(string panel, SystemLanguage language)
    {
        H.Runtime.Platform.SystemLanguage = language;
        H.SkipStartUp();
        SelectMod.MOD = 3;
        SelectMod.SKIN = 4;

        // Every panel shown once, as the panels beside it will be: each has followed the language and the selection.
        foreach (var other in MainSceneHarness.PanelNames.Skip(1))
        {
            scene.Show(other);
        }

        scene.Show(panel);

        // A button the wide layout keeps showing: not the Back it may hide, nor a preview's switch, which comes and goes with its model.
        for (var i = 0; i < 10 && (i == 0 || H.Runtime.Focus.Current?.Node?.Name is "back" or "walk"); i++)
        {
            H.Runtime.Input.QueueKeyDown(Key.Tab);
            H.Frame();
            H.Runtime.Input.QueueKeyUp(Key.Tab);
            H.Frame();
        }

        var focused = H.Runtime.Focus.Current;
        var before = Snapshot();

        Stage(FullHd.W, FullHd.H);
        Assert.Contains(panel, H.VisiblePanels);
        Assert.Same(focused, H.Runtime.Focus.Current);
        Stage(Squarish.W, Squarish.H);
        Assert.Equal([panel], H.VisiblePanels);
        Stage(Canvas.Width, Canvas.Height);

        var after = Snapshot();
        Assert.Equal(before.Count, after.Count);
        Assert.Equal([], before.Zip(after).Where(p => p.First != p.Second).Select(p => $"{p.First} -> {p.Second}").Take(3));
        Assert.Equal([panel], H.VisiblePanels);
        Assert.Same(focused, H.Runtime.Focus.Current);
        Assert.Equal((3, 4), (SelectMod.MOD, SelectMod.SKIN));
    }

    [Fact]
    public void A_scrolled_description_stays_scrolled_and_a_language_change_while_wide_is_undone_on_the_canvas()
    {
        H.Runtime.Platform.SystemLanguage = SystemLanguage.Arabic;
        H.SkipStartUp();
        scene.Show("s10");
        var text = H.Root.Require("s10/about/text");
        H.Root.Require("s10/about").RequireComponent<ScrollImage>().OnDrag(new PointerEvent(At("s10/about").Center, new System.Numerics.Vector2(0, 300)));
        var scrolled = text.LocalPosition;
        Assert.NotEqual(0, scrolled.Y);

        Stage(FullHd.W, FullHd.H);
        Assert.Equal(scrolled, text.LocalPosition);
        H.Runtime.Platform.SystemLanguage = SystemLanguage.English;
        scene.Show("s3");
        scene.Show("s10");
        Assert.True(At("s3/addon-1").X < At("s10/about").X, "in English the list is on the left");
        Stage(Canvas.Width, Canvas.Height);
        scene.Show("s10");

        Assert.Equal(Theme.BackRect, At("s10/back"));
        Assert.Equal(MainScene.AboutRect, H.Root.Require("s10/about").Rect);
        Assert.Equal(scrolled, text.LocalPosition);
        Assert.True(At("s10/shots/one").X < At("s10/shots/two").X);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Arabic)]
    public void Wide_the_list_sits_beside_its_page_on_the_reading_side_and_one_back_leads_out(SystemLanguage language)
    {
        H.Runtime.Platform.SystemLanguage = language;
        H.SkipStartUp();
        Stage(FullHd.W, FullHd.H);
        var ltr = language == SystemLanguage.English;

        scene.Show("s10");
        Assert.Equal(["s3", "s10"], H.VisiblePanels);
        Assert.Equal(ltr, At("s3/addon-1").Right <= At("s10/about").X);
        Assert.Equal(!ltr, At("s10/about").Right <= At("s3/addon-1").X);
        Assert.True(At("s10/shots").Right <= At("s10/about").X == ltr, "pictures first, then the description");
        Assert.False(H.Root.Require("s10/back").ActiveSelf);
        Back();
        Assert.Equal(["s2"], H.VisiblePanels);

        scene.Show("s11");
        Assert.Equal(["s3", "s11"], H.VisiblePanels);
        Assert.False(H.Root.Require("s3/back").ActiveSelf);
        Back();
        Assert.Equal(["s3", "s10"], H.VisiblePanels);

        SelectMod.SKIN = 2;
        scene.Show("s9");
        Assert.Equal(["s5", "s9"], H.VisiblePanels);
        scene.Show("s13");
        Assert.Equal(["s9", "s13"], H.VisiblePanels);
        Back();
        Assert.Equal(["s5", "s9"], H.VisiblePanels);
        Back();
        Assert.Equal(["s2"], H.VisiblePanels);
    }

    /// <summary>The entries of a list marked as the pick shown beside it; each marked one, and only those, has the band on its start side.</summary>
    private int[] Marked(string list, string prefix, int count)
    {
        var ltr = !H.Root.Require(list).RequireComponent<MirrorLayout>().Mirrored;
        var marked = new List<int>();
        for (var i = 1; i <= count; i++)
        {
            var entry = H.Root.Require($"{list}/{prefix}-{i}");
            var band = entry.Find("selected");
            Assert.Equal(entry.RequireComponent<Button>().Selected, band is not null);
            if (band is not null)
            {
                Assert.Equal(ltr, band.CanvasRect.Center.X < entry.CanvasRect.Center.X);
                marked.Add(i);
            }
        }

        return [.. marked];
    }

    public static TheoryData<bool, string, int> ListsAndPicks()
    {
        var data = new TheoryData<bool, string, int>();
        foreach (var wide in new[] { true, false })
        {
            foreach (var (list, count) in new[] { ("s3", 4), ("s9", 5) })
            {
                for (var pick = 1; pick <= count; pick++)
                {
                    data.Add(wide, list, pick);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ListsAndPicks))]
    public void Beside_what_was_picked_the_list_marks_its_entry_and_alone_on_screen_it_marks_none(bool wide, string list, int pick)
    {
        H.SkipStartUp();
        if (wide)
        {
            Stage(FullHd.W, FullHd.H);
        }

        var addons = list == "s3";
        var (prefix, count, page) = addons ? ("addon", 4, "s10") : ("skin", 5, MainScene.SkinPageName(pick));
        (SelectMod.MOD, SelectMod.SKIN) = addons ? (pick, 0) : (1, pick);
        int[] expected = wide ? [pick] : [];
        foreach (var shown in new[] { list, page })
        {
            scene.Show(shown);
            Assert.Equal(expected, Marked(list, prefix, count));
        }

        // A page's gate or guide beside the list keeps the mark on what it is for.
        scene.Show(addons ? "s11" : "s13");
        Assert.Equal(expected, Marked(list, prefix, count));
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Arabic)]
    public void A_new_pick_moves_the_mark_at_once_and_the_canvas_clears_it(SystemLanguage language)
    {
        H.Runtime.Platform.SystemLanguage = language;
        H.SkipStartUp();
        Stage(FullHd.W, FullHd.H);
        SelectMod.MOD = 1;
        scene.Show("s10");
        scene.Tap(At("s3/addon-3").Center);
        Assert.Equal([3], Marked("s3", "addon", 4));
        Assert.Equal(3, SelectMod.MOD);

        SelectMod.SKIN = 2;
        scene.Show("s9");
        Assert.Equal([2], Marked("s9", "skin", 5));
        scene.Tap(At("s9/skin-5").Center);
        Assert.Equal([5], Marked("s9", "skin", 5));

        Stage(Canvas.Width, Canvas.Height);
        Assert.Empty(Marked("s9", "skin", 5));
    }

    /// <summary>What each panel beside a list shows in its pictures' column, and a node of its other column.</summary>
    public static TheoryData<string, string, string, SystemLanguage> DetailPanels()
    {
        var data = new TheoryData<string, string, string, SystemLanguage>();
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Arabic })
        {
            data.Add("s14", "addon", "watch-video", language);
            data.Add("s11", "addon", "btnInstall", language);
            data.Add("s12", "addon", "guide", language);
            data.Add("s13", "card", "step-1", language);
            data.Add("s5", "card", "save", language);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(DetailPanels))]
    public void Wide_a_panel_beside_a_list_fills_the_other_side_pictures_first_in_reading_order(string panel, string picture, string action, SystemLanguage language)
    {
        H.Runtime.Platform.SystemLanguage = language;
        H.SkipStartUp();
        SelectMod.SKIN = 2;
        scene.Show(panel);
        var built = At($"{panel}/{picture}").Width;
        Stage(FullHd.W, FullHd.H);
        scene.Show(panel);

        var ltr = language == SystemLanguage.English;
        var list = At(panel is "s5" or "s13" ? "s9" : "s3");
        var (pictures, other) = (At($"{panel}/{picture}"), At($"{panel}/{action}"));
        var side = ltr ? (Start: list.Right, End: FullHd.W) : (Start: 0f, End: list.X);
        var used = (Start: Math.Min(pictures.X, other.X), End: Math.Max(pictures.Right, other.Right));
        Assert.True(used.Start >= side.Start && used.End <= side.End, $"{panel} spans {used}, outside {side}");
        Assert.True(used.End - used.Start >= 0.75f * (side.End - side.Start), $"{panel} spans {used} of {side}");
        Assert.True(ltr ? pictures.Right <= other.X : other.Right <= pictures.X, $"{panel}: pictures at {pictures}, {action} at {other}");
        Assert.True(pictures.Width >= 1.5f * built, $"{panel}: {picture} {pictures.Width} wide, built {built}");
    }

    [Fact]
    public void Wide_the_home_catalogues_grow_down_to_the_banner()
    {
        H.SkipStartUp();
        Stage(FullHd.W, FullHd.H);
        var banner = FullHd.H - (Canvas.Height - Theme.ContentBottom);
        foreach (var card in new[] { "s2/home-addons", "s2/home-skins" })
        {
            Assert.InRange(At(card).Bottom, banner - 40, banner);
        }

        Assert.True(At("s2/home-addons").Right <= At("s2/home-skins").X);
    }

    /// <summary>A large text size in a window a little wider than tall leaves a stage wider than the canvas but taller than wide.</summary>
    [Fact]
    public void On_a_stage_wider_than_the_canvas_but_taller_than_wide_each_panel_shown_is_centred()
    {
        H.SkipStartUp();
        Stage(1877, 1920);
        foreach (var panel in MainSceneHarness.PanelNames.Skip(2))
        {
            scene.Show(panel);
            Assert.Equal([panel], H.VisiblePanels);
            Assert.Equal((1877f - Canvas.Width) / 2, At(panel).X, 0.01f);
        }
    }

    [Theory]
    [InlineData(4023, 2263)]
    [InlineData(2560, 1920)]
    [InlineData(5364, 3017)]
    public void Wide_every_visible_button_is_on_the_stage_and_none_overlaps_another(float width, float height)
    {
        H.SkipStartUp();
        Stage(width, height);
        foreach (var panel in MainSceneHarness.PanelNames.Skip(1))
        {
            scene.Show(panel);
            var buttons = H.Runtime.Focus.Candidates.Select(b => (b.Node!.Path, Rect: b.Node.CanvasRect)).ToList();
            foreach (var (path, rect) in buttons)
            {
                Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{panel}: {path} at {rect} is off the stage");
                Assert.DoesNotContain(buttons, other => other.Path != path && other.Rect.Overlaps(rect) && !Nested(path, other.Path));
            }
        }
    }

    private static bool Nested(string a, string b) => a.StartsWith(b + "/", StringComparison.Ordinal) || b.StartsWith(a + "/", StringComparison.Ordinal);
}
