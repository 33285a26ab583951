/*
 * Walks the delivery scenes in a headless runtime and checks their layout, their back buttons and
 * the contents of the guides. Scene numbers and screen names come mostly from the app's own
 * tables, so a scene added there is tested too, except in the layout test, which lists its scenes
 * by hand. Each test sets the system language on the fake platform before loading a scene, then
 * reads the resulting nodes by path. Loading and clicking take effect through a frame, so RunFrame
 * comes before the assertions.
 */
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.App.Tests.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Delivery;

/// <summary>
/// The harness resets process-wide state on disposal; sharing one collection keeps xUnit from
/// running these classes in parallel and disturbing one another.
/// </summary>
[Collection(ProcessCollection.Name)]
public sealed class DeliverySceneTests : IDisposable
{
    private readonly AppHarness app = new();

    public static TheoryData<int, SystemLanguage> ScenesAndLanguages()
    {
        var data = new TheoryData<int, SystemLanguage>();
        foreach (var scene in new[] { 3, 4, 5, 11, 16, 21, 30 })
        {
            foreach (var language in TextLanguages.All.Select(TextLanguages.System))
            {
                data.Add(scene, language);
            }
        }

        return data;
    }

    /// <summary>By the conservative estimate of <see cref="TextFit"/>.</summary>
    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void EveryText_FitsItsBox_OnTheCanvas(int scene, SystemLanguage language)
    {
        app.Runtime.Platform.SystemLanguage = language;
        app.Start(scene);
        var chosen = Languages.ChooseLanguage();

        foreach (var node in app.Scene.SelfAndDescendants())
        {
            if (node.GetComponent<Label>() is not { } label)
            {
                continue;
            }

            // A translated node is measured with its text for the chosen language, and a plain
            // label with what it holds.
            var text = node.GetComponent<LocalizedText>()?.Text.For(chosen) ?? label.Text;
            Assert.False(string.IsNullOrWhiteSpace(text), node.Path);
            Assert.True(label.FontSize >= 40f, node.Path);
            var box = node.CanvasRect;
            Assert.True(box.X >= 0 && box.Y >= 0 && box.Right <= Canvas.Width && box.Bottom <= Canvas.Height, node.Path);
            // Wrapped lines times font size times line height must stay within the box: three
            // lines at size 40 need 120 times TextFit.LineHeight.
            var lines = TextFit.Lines(text, label.FontSize, box.Width, node.Path, label.Bold);
            Assert.True(lines * label.FontSize * TextFit.LineHeight <= box.Height, $"{node.Path}: {lines} lines of '{text}' overflow {box.Height} px");
        }
    }

    public static TheoryData<int, string> Screens()
    {
        var data = new TheoryData<int, string>();
        foreach (var scene in DeliveryScenes.Table)
        {
            data.Add(scene.Index, scene.Screen);
        }

        return data;
    }

    public static TheoryData<int> Guides => new(InstallGuideScenes.Guides.Select(g => g.Scene));

    [Theory]
    [MemberData(nameof(Screens))]
    public void Back_ReturnsToTheMainScene(int scene, string screen)
    {
        var back = screen + "/back";
        app.Start(scene);

        app.Component<Button>(back).Click();
        app.Host.RunFrame();

        Assert.Equal(AppHarness.MainScene, app.Runtime.CurrentSceneIndex);
    }

    [Theory]
    [MemberData(nameof(Guides))]
    public void Guide_ShowsNumberedStepsWithAPictureEachInTheLanguageOfTheRule(int scene)
    {
        var count = InstallGuideScenes.Guides.Single(g => g.Scene == scene).Steps.Count;
        var texts = new List<string>();
        // Each language's steps are compared with the bodies already collected, so a language that
        // fell back to another's text would fail here.
        foreach (var language in TextLanguages.All.Select(TextLanguages.System))
        {
            app.Runtime.Platform.SystemLanguage = language;
            app.Runtime.LoadScene(scene);
            app.Host.RunFrame();
            var body = Steps();
            Assert.DoesNotContain(body, texts);
            texts.Add(body);
        }

        // A language outside the translated ones must give the same steps as the first entry of
        // TextLanguages.All, held in texts[0].
        app.Runtime.Platform.SystemLanguage = TextLanguages.Other;
        app.Runtime.LoadScene(scene);
        app.Host.RunFrame();
        Assert.Equal(texts[0], Steps());
        for (var i = 1; i <= count; i++)
        {
            // Steps count from 1 both in the node path and in the number label, whatever the
            // culture of the machine.
            Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), app.Component<Label>($"guide/step-{i}/number").Text);
            Assert.StartsWith("images/guide-", app.Component<Image>($"guide/step-{i}/picture").Sprite!.AssetPath, StringComparison.Ordinal);
        }

        string Steps()
        {
            // The number has a label of its own, so a step text that began with a digit would show
            // it twice.
            var steps = Enumerable.Range(1, count).Select(i => app.Component<Label>($"guide/step-{i}/text").Text).ToList();
            Assert.All(steps, s => Assert.False(string.IsNullOrWhiteSpace(s) || char.IsDigit(s[0]), $"step text \"{s}\""));
            return string.Join('\n', steps);
        }
    }

    public void Dispose() => app.Dispose();
}
