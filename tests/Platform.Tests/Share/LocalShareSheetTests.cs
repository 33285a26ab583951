using AddonCatalogue.Platform.Share.Local;

namespace AddonCatalogue.Platform.Tests.Share;

public sealed class LocalShareSheetTests : IDisposable
{
    private const string Link = "market://details?id=com.example.app";

    private readonly Rig rig = new();
    private readonly InMemoryClipboard clipboard = new();
    private readonly FakeAddressOpener opener = new();

    public LocalShareSheetTests() => rig.Runtime.Platform.AddressOpener = opener;

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(LocalShareSheet.CopyButton, Link, null)]
    [InlineData(LocalShareSheet.EmailButton, null, "mailto:?body=market%3A%2F%2Fdetails%3Fid%3Dcom.example.app")]
    [InlineData(LocalShareSheet.CancelButton, null, null)]
    public void Each_choice_does_its_one_thing_and_closes_the_sheet(string button, string? copied, string? opened)
    {
        var sheet = new LocalShareSheet(rig.Runtime, clipboard);
        sheet.Share(Link, "text/plain", "Share");
        rig.Frame();
        Assert.Equal("Share", rig.TextOf("title"));

        rig.Click(button);

        Assert.Equal(copied, clipboard.GetText());
        Assert.Equal(opened is null ? [] : [opened], opener.Opened);
        Assert.Null(sheet.Sheet);
        Assert.Null(rig.Visible(LocalShareSheet.NodeName));
    }

    /// <summary>(language) -> the short confirmation a copy shows, for two seconds; the other choices show none.</summary>
    [Theory]
    [InlineData(Engine.Platform.SystemLanguage.English, "Link copied")]
    [InlineData(Engine.Platform.SystemLanguage.Russian, "Ссылка скопирована")]
    [InlineData(Engine.Platform.SystemLanguage.Spanish, "Enlace copiado")]
    [InlineData(Engine.Platform.SystemLanguage.Portuguese, "Link copiado")]
    [InlineData(Engine.Platform.SystemLanguage.Arabic, "تم نسخ الرابط")]
    public void Copy_link_says_so_for_a_moment_in_the_users_language(Engine.Platform.SystemLanguage language, string said)
    {
        rig.Runtime.Platform.SystemLanguage = language;
        var sheet = new LocalShareSheet(rig.Runtime, clipboard);
        sheet.Share(Link, "text/plain", "Share");
        rig.Frame();
        rig.Click(LocalShareSheet.CancelButton);
        Assert.Null(rig.Visible(LocalShareSheet.CopiedToast));

        sheet.Share(Link, "text/plain", "Share");
        rig.Frame();
        rig.Click(LocalShareSheet.CopyButton);
        rig.Frame();
        Assert.Equal(said, rig.Visible(LocalShareSheet.CopiedToast)?.Require("text").GetComponent<Engine.Ui.Label>()?.Text);
        rig.Advance(LocalShareSheet.CopiedSeconds - 0.1);
        Assert.NotNull(rig.Visible(LocalShareSheet.CopiedToast));
        rig.Advance(0.2);
        Assert.Null(rig.Visible(LocalShareSheet.CopiedToast));
    }

    [Fact]
    public void Sharing_again_replaces_the_open_sheet()
    {
        var sheet = new LocalShareSheet(rig.Runtime, clipboard);
        sheet.Share("first", "text/plain", "Share");
        sheet.Share("second", "text/plain", "Share");
        rig.Frame();

        Assert.Equal("second", rig.TextOf("text"));
    }
}
