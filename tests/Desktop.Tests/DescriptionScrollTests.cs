using System.Numerics;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>
/// The add-on page's description, laid out by the real text engine and scrolled to either end by
/// drags and by the wheel: what shows in the clip there.
/// </summary>
[Collection(ProcessCollection.Name)]
public sealed class DescriptionScrollTests : IDisposable
{
    private const int Events = 200;
    private static readonly TextEngine Text = TextEngine.Create(Path.Combine(AppContext.BaseDirectory, "assets"), warmUp: false);
    private static readonly Vector2 Grab = new(540, 900);
    private readonly TempDir dir = new();

    public enum Gesture
    {
        DragUp,
        DragDown,
        Wheel,
    }

    public static TheoryData<int, string, Gesture> Cases()
    {
        var cases = new TheoryData<int, string, Gesture>();
        foreach (var addon in new[] { 1, 2, 3, 4 })
        {
            foreach (var lang in new[] { "en", "ar", "ru" })
            {
                foreach (var gesture in Enum.GetValues<Gesture>())
                {
                    cases.Add(addon, lang, gesture);
                }
            }
        }

        return cases;
    }

    public void Dispose() => dir.Dispose();

    [Theory]
    [MemberData(nameof(Cases))]
    public void AtEitherEndTheClipShowsTwoLinesOrMoreAndThePictureWholeOrNotAtAll(int addon, string lang, Gesture gesture)
    {
        var page = Page(addon, lang);
        var scroll = page.Scroll;
        var upward = new PointerEvent(Grab, new Vector2(0, 30));
        var downward = new PointerEvent(Grab, new Vector2(0, -30));
        var scrolls = false;
        switch (gesture)
        {
            case Gesture.DragUp:
                Repeat(() => scroll.OnDrag(upward));
                break;
            case Gesture.DragDown:
                Repeat(() => scroll.OnDrag(upward));
                scrolls = page.Text.LocalPosition.Y > 0;
                Repeat(() => scroll.OnDrag(downward));
                break;
            case Gesture.Wheel:
                // A wheel notch is several steps at once; it ends where the drags end.
                Repeat(() => scroll.OnScroll(new PointerEvent(Grab, new Vector2(0, 120))));
                var wheelEnd = page.Text.LocalPosition.Y;
                page.Scroll.OnScroll(new PointerEvent(Grab, new Vector2(0, -120)));
                Repeat(() => scroll.OnDrag(upward));
                Assert.Equal(wheelEnd, page.Text.LocalPosition.Y);
                break;
        }

        scrolls |= page.Text.LocalPosition.Y > 0;
        var (visible, first, last) = page.LinesInClip();
        Assert.True(visible >= 2, $"{visible} of {page.Lines} lines show");
        var clip = page.Clip;
        var picture = page.Picture.CanvasRect;
        var block = page.Text.CanvasRect;
        var whole = picture.Y >= clip.Y && picture.Bottom <= clip.Bottom && block.Y >= picture.Bottom;
        var gone = block.Y <= clip.Y || picture.Bottom <= clip.Y;
        Assert.True(whole || gone, $"the picture shows in part: picture {picture}, text block from {block.Y}, clip {clip}");
        if (gesture == Gesture.DragDown)
        {
            Assert.True(first && whole, "back at the start: the first line and the whole picture show");
            Assert.Equal(0f, page.Text.LocalPosition.Y);
        }
        else
        {
            Assert.True(last, "at the end the last line shows");
            Assert.True(scrolls ? gone : whole, scrolls ? "at the end the picture is scrolled away" : "unscrolled, the picture shows whole");
        }

        Assert.False(page.Fits && scrolls, "a text that fits does not scroll");
        Assert.Equal(scrolls, page.Scrollbar.ActiveInHierarchy);
    }

    [Fact]
    public void A_scroll_step_lays_the_description_out_no_more_often_however_long_it_grows()
    {
        var layouts = new List<int>();
        foreach (var times in new[] { 1, 10, 100 })
        {
            var page = Page(1, "en");
            var label = page.Description;
            label.Text = string.Join(' ', Enumerable.Repeat(label.Text, times));
            var measure = new LabelMeasure(() => Text.Rasterizer);
            page.Runtime.Platform.TextMeasure = measure;
            var area = (IPointerArea)page.Scroll;
            for (var i = 0; i < 20; i++)
            {
                page.Scroll.OnDrag(new PointerEvent(Grab, new Vector2(0, 30)));
                page.Scroll.OnScroll(new PointerEvent(Grab, new Vector2(0, i % 2 == 0 ? 120 : -120)));
                _ = area.TakesPointer(Grab);
            }

            Assert.True(page.Text.LocalPosition.Y > 0, $"x{times}: the description scrolled");
            layouts.Add(measure.Layouts);
        }

        // Once for its width, then never again while it scrolls.
        Assert.Equal([1, 1, 1], layouts);
    }

    /// <summary>(times the description) -> dragged to the end, its last line shows in the clip and inside the label's box, which the text is drawn in; dragged back, all is where it rested.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    [InlineData(100)]
    public void A_description_of_any_length_scrolls_to_its_last_line_inside_its_box_and_back(int times)
    {
        var page = Page(1, "en");
        page.Description.Text = string.Join(' ', Enumerable.Repeat(page.Description.Text, times));
        var (picture, block) = (page.Picture.LocalPosition, page.Text.LocalPosition);
        var steps = Steps(() => page.Scroll.OnDrag(new PointerEvent(Grab, new Vector2(0, 30))), page);

        var label = page.Text.Require("AboutMode");
        Assert.True(page.LinesInClip().Last, $"x{times}: the last of {page.Lines} lines shows after {steps} steps");
        Assert.True(label.Rect.Y + label.Rect.Height <= page.Text.Rect.Height, "the block holds the box");
        Assert.InRange(page.Extent.Height, 0, label.Rect.Height);
        Assert.True(page.Picture.CanvasRect.Bottom <= page.Clip.Y || page.Text.CanvasRect.Y <= page.Clip.Y, "the picture is scrolled away or covered");

        Steps(() => page.Scroll.OnDrag(new PointerEvent(Grab, new Vector2(0, -30))), page);
        Assert.Equal((picture, block), (page.Picture.LocalPosition, page.Text.LocalPosition));
        Assert.True(page.LinesInClip().First);
    }

    /// <summary>Repeats a step until the text stops moving, within a bound; the steps that moved it.</summary>
    private static int Steps(Action step, AddonPage page)
    {
        for (var steps = 0; steps < 10_000; steps++)
        {
            var before = page.Text.LocalPosition.Y;
            step();
            if (page.Text.LocalPosition.Y == before)
            {
                return steps;
            }
        }

        throw new InvalidOperationException("the text never stopped");
    }

    private static void Repeat(Action action)
    {
        for (var i = 0; i < Events; i++)
        {
            action();
        }
    }

    /// <summary>
    /// (keys) on add-on 1's page in Russian, the focus on Back -> how far the text has moved up:
    /// a wheel notch, a page (the clip less a notch, or as far as the text goes), the whole way, or nothing.
    /// </summary>
    [Theory]
    [InlineData("tab down", "notch")]
    [InlineData("tab down down up", "notch")]
    [InlineData("tab pagedown", "page")]
    [InlineData("tab pagedown pageup", "none")]
    [InlineData("tab end", "end")]
    [InlineData("tab end home", "none")]
    [InlineData("tab end down", "end")]
    [InlineData("tab up", "none")]
    public void KeysScrollTheDescriptionWithTheWheelsGlide(string keys, string moved)
    {
        var end = Press(Page(1, "ru"), "end", out _);
        var page = Page(1, "ru");
        var movedBy = Press(page, keys, out var glided);

        Assert.True(end > InputState.WheelStep, $"the text goes further than a notch, to {end}");
        Assert.True(page.LinesInClip().Last == moved is "end" || moved is not "end");
        Assert.Equal("controller/s10/back", page.Runtime.Focus.Current?.Node?.Path);
        Assert.True(glided, "each scroll glides over frames rather than jumping");
        var expected = moved switch
        {
            "notch" => InputState.WheelStep,
            "page" => Math.Min(MainSceneAboutHeight - InputState.WheelStep, end),
            "end" => end,
            _ => 0f,
        };
        Assert.Equal(expected, movedBy, 1);
    }

    private const float MainSceneAboutHeight = 700;

    /// <summary>Presses the keys one a frame, then lets the glide end; how far the text has moved up, and whether every scroll took more than one frame.</summary>
    private static float Press(AddonPage page, string keys, out bool glided)
    {
        var host = new HeadlessHost(page.Runtime);
        var rest = page.Text.LocalPosition.Y;
        glided = true;
        foreach (var key in keys.Split(' '))
        {
            var pressed = KeyNames.Of(key);
            var before = page.Text.LocalPosition.Y;
            page.Runtime.Input.QueueKeyDown(pressed);
            page.Runtime.Input.QueueKeyUp(pressed);
            host.RunFrame();
            var first = page.Text.LocalPosition.Y;
            host.Advance(0.3);
            var after = page.Text.LocalPosition.Y;
            glided &= after == before || first != after;
        }

        return page.Text.LocalPosition.Y - rest;
    }

    /// <summary>(language) -> every toast keeps to one line of its plate, laid out by the real text engine.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    [InlineData("es")]
    [InlineData("pt")]
    [InlineData("ar")]
    public void EveryToastKeepsToOneLineOfItsPlate(string lang)
    {
        var page = Page(1, lang);
        var toast = page.Runtime.SceneRoot!.Require("controller/toast");
        var label = toast.RequireComponent<Label>();
        var language = Languages.ChooseLanguage();
        foreach (var text in new[] { ToastTexts.Saved, ToastTexts.NotSaved, ToastTexts.NoVideo, ToastTexts.PrivacyChoicesUnavailable })
        {
            label.Text = text.For(language);
            var extent = page.Measure.Measure(label, toast.Rect.Width - toast.Rect.Height);
            Assert.True(extent.Lines == 1 && extent.Height <= toast.Rect.Height, $"'{label.Text}' takes {extent.Lines} line(s), {extent.Height} px");
        }
    }

    private AddonPage Page(int addon, string lang)
    {
        var options = CommandLine.Parse(["--headless", "--lang", lang, "--scene", "2", "--consent", "zone=none", "--data-dir", dir["data"], "--pictures-dir", dir["pictures"]], TextWriter.Null)!;
        ProcessState.Reset();
        var platform = new PlatformServices { TextMeasure = new LabelMeasure(() => Text.Rasterizer) };
        var (runtime, _) = Composition.Compose(options, platform);
        runtime.Start(2);
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        var root = runtime.SceneRoot!;
        var controller = root.Require("controller").RequireComponent<MainController>();
        SelectMod.MOD = addon;
        controller.NotAd(controller.s10);
        host.RunFrame();
        return new AddonPage(runtime, root.Require("controller/s10/about"), platform.TextMeasure);
    }

    private sealed class AddonPage(Runtime runtime, Node about, ITextMeasure measure)
    {
        public Runtime Runtime { get; } = runtime;

        public ITextMeasure Measure { get; } = measure;

        public ScrollImage Scroll { get; } = about.RequireComponent<ScrollImage>();

        public Node Picture { get; } = about.Require("image");

        public Node Text { get; } = about.Require("text");

        public Node Scrollbar { get; } = about.Require("scrollbar");

        public Rect Clip => about.CanvasRect;

        public Label Description => Label.RequireComponent<Label>();

        private Node Label { get; } = about.Require("text/AboutMode");

        public TextExtent Extent => Measure.Measure(Label.RequireComponent<Label>(), Label.Rect.Width);

        public int Lines => Extent.Lines;

        /// <summary>Whether the picture and the whole text fit in the clip unscrolled.</summary>
        public bool Fits => Label.Rect.Y + Text.Rect.Y + Extent.Height <= about.Rect.Height;

        /// <summary>Lines wholly inside the clip, and whether the first and the last are among them.</summary>
        public (int Visible, bool First, bool Last) LinesInClip()
        {
            var (top, line, clip) = (Label.CanvasRect.Y, Extent.LineHeight, Clip);
            var shown = Enumerable.Range(0, Lines).Where(i => top + (i * line) >= clip.Y - 0.5f && top + ((i + 1) * line) <= clip.Bottom + 0.5f).ToList();
            return (shown.Count, shown.Contains(0), shown.Contains(Lines - 1));
        }
    }
}
