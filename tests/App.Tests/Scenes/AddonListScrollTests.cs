using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>The add-on list fed six rows, more than its area holds: the last one is reached by scrolling and opens.</summary>
[Collection(ProcessCollection.Name)]
public sealed class AddonListScrollTests
{
    private const int Rows = 6;

    [Theory]
    [InlineData(SystemLanguage.English, "wheel")]
    [InlineData(SystemLanguage.English, "drag")]
    [InlineData(SystemLanguage.Arabic, "wheel")]
    [InlineData(SystemLanguage.Arabic, "drag")]
    public void The_last_of_more_add_ons_than_fit_scrolls_into_the_list_and_opens(SystemLanguage language, string gesture)
    {
        var rig = new TestRuntime(language);
        var picked = new List<string>();
        Node s3 = null!;
        rig.Runtime.Scenes.Register(0, "list", root =>
        {
            var screen = ScreenLayout.Panel(root, "s3", MainTexts.AddonListTitle);
            s3 = screen.Node;
            var rows = Enumerable.Range(0, Rows).Select(i => CatalogueTexts.Addons[i % CatalogueTexts.Addons.Count] with { Number = i + 1 }).ToArray();
            MainScene.AddonEntries(screen, rows, n => picked.Add($"pick {n}"), () => picked.Add("open"));
            s3.SetActive(true);
        });
        rig.Runtime.Start(0);
        rig.Host.RunFrame();
        var last = s3.Require($"addon-{Rows}");
        Assert.True(last.CanvasRect.Y >= Theme.ContentArea.Bottom, "the last entry starts out of view");
        Assert.Equal(Theme.ContentArea, last.ClipArea);

        var middle = Theme.ContentArea.Center;
        if (gesture == "wheel")
        {
            rig.Runtime.Input.QueueWheel(middle, -20);
        }
        else
        {
            rig.Runtime.Input.QueuePointerDown(middle);
            rig.Runtime.Input.QueuePointerMove(middle with { Y = middle.Y - 1200 });
            rig.Runtime.Input.QueuePointerUp(middle with { Y = middle.Y - 1200 });
        }

        rig.Host.Advance(1);
        Assert.Empty(picked);
        var shown = last.CanvasRect;
        Assert.True(shown.Y >= Theme.ContentArea.Y && shown.Bottom <= Theme.ContentArea.Bottom, $"the last entry shows whole at {shown}");
        var picture = last.Require("picture").CanvasRect.X;
        var name = last.Require($"Name{Rows}").CanvasRect.X;
        Assert.True(language == SystemLanguage.Arabic ? picture > name : picture < name, "the picture leads on the reading side");

        rig.Runtime.Input.QueuePointerDown(shown.Center);
        rig.Runtime.Input.QueuePointerUp(shown.Center);
        rig.Host.RunFrame();
        Assert.Equal([$"pick {Rows}", "open"], picked);
        Assert.Empty(rig.Errors);
    }
}
