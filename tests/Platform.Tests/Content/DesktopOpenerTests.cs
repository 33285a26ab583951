using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Content.Local;
using AddonCatalogue.Platform.Share.Local;

namespace AddonCatalogue.Platform.Tests.Content;

[Collection(ProcessCollection.Name)]
public sealed class DesktopOpenerTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly string record;
    private readonly string files;

    public DesktopOpenerTests()
    {
        record = Path.Combine(rig.Root, "calls.txt");
        files = rig.Folder("data with spaces");
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_path_with_spaces_and_quotes_reaches_the_opener_as_one_argument()
    {
        var file = AddonFile("My \"best\" add-on 'v2' $(id).mcaddon");
        var opener = Opener(FakeProgram.Opener(rig.Root, record));

        OpenContent(opener, file);

        Assert.Equal([[file]], FakeProgram.Calls(record));
        Assert.Contains(rig.Lines, l => l == "Opener: opened " + file);
        Assert.Empty(rig.Errors);
    }

    /// <summary>(opener, handler query) -> what the opener reports of the file: once, in the frame after a host's wait for background work.</summary>
    [Theory]
    [InlineData("opens", false, OpenOutcome.Opened)]
    [InlineData("opens", true, OpenOutcome.FolderOpened)]
    [InlineData("refuses the file", false, OpenOutcome.FolderOpened)]
    [InlineData("refuses everything", false, OpenOutcome.NotOpened)]
    [InlineData("refuses everything", true, OpenOutcome.NotOpened)]
    [InlineData("missing", false, OpenOutcome.NoOpener)]
    [InlineData("missing", true, OpenOutcome.NotOpened)]
    public void What_became_of_the_file_is_reported_once_on_the_main_thread(string opener, bool noHandler, OpenOutcome outcome)
    {
        var file = AddonFile("dfxefcrat.mcaddon");
        var program = opener switch
        {
            "opens" => FakeProgram.Opener(rig.Root, record),
            "refuses the file" => FakeProgram.Opener(rig.Root, record, fileExit: 4),
            "refuses everything" => FakeProgram.Opener(rig.Root, record, fileExit: 1, folderExit: 3),
            _ => Path.Combine(rig.Root, "no-such-opener"),
        };
        var desktop = Opener(program, noHandler ? FakeProgram.QueryWithoutHandler(rig.Root) : null);
        var reports = new List<(OpenReport Report, int Thread)>();
        desktop.Reported += r => reports.Add((r, Environment.CurrentManagedThreadId));

        Bridge(desktop).CreateContentOpenerClass().OpenContent(new FakeActivity(), file);
        Assert.True(rig.Runtime.WaitForBackground(TimeSpan.FromSeconds(30)), "the opener's run is still going");
        rig.Frame();

        Assert.Equal([(new OpenReport(file, outcome), rig.MainThread)], reports);
        Assert.Equal(files, reports[0].Report.Folder);
        rig.RunUntilReal(() => desktop.Running == 0);
        Assert.Single(reports);
    }

    [Fact]
    public void A_host_that_waits_for_background_work_does_not_wait_for_an_opener_that_does_not_exit()
    {
        var file = AddonFile("slow.mcaddon");
        var busy = Path.Combine(rig.Root, "opener-busy");
        File.WriteAllText(busy, "");
        var opener = Opener(FakeProgram.BusyOpener(rig.Root, busy));

        opener.OpenFile(file);

        Assert.True(rig.Runtime.WaitForBackground(TimeSpan.FromSeconds(30)), "the runtime still waits for the opener");
        rig.Frame();
        Assert.Equal(1, opener.Running);
        File.Delete(busy);
        rig.RunUntilReal(() => opener.Running == 0);
        Assert.Contains(rig.Lines, l => l == "Opener: opened " + file);
    }

    [Fact]
    public void Where_the_opener_cannot_open_the_type_the_folder_that_holds_it_is_opened()
    {
        var file = AddonFile("Sedivv.mcaddon");
        var opener = Opener(FakeProgram.Opener(rig.Root, record, fileExit: 4));

        OpenContent(opener, file);

        Assert.Equal([[file], [files]], FakeProgram.Calls(record));
        Assert.Contains(rig.Lines, l => l.Contains("opening the folder that holds it instead: " + files, StringComparison.Ordinal));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Where_the_handler_query_finds_no_handler_the_folder_is_opened_at_once()
    {
        var file = AddonFile("Sedivv.mcaddon");
        var opener = Opener(FakeProgram.Opener(rig.Root, record), FakeProgram.QueryWithoutHandler(rig.Root));

        OpenContent(opener, file);

        Assert.Equal([[files]], FakeProgram.Calls(record));
        Assert.Contains(rig.Lines, l => l.Contains("no program handles Sedivv.mcaddon (application/x-mcaddon)", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_any_opener_an_error_line_is_logged_and_nothing_throws()
    {
        var opener = Opener(Path.Combine(rig.Root, "no-such-opener"));
        OpenContent(opener, AddonFile("Sedivv.mcaddon"));
        new LocalAddressOpener(opener, rig.Runtime.Platform.Log).OpenAddress("market://details?id=com.example.app");
        rig.RunUntilReal(() => opener.Running == 0);

        Assert.Equal(2, rig.Errors.Count(e => e.Contains("cannot be started", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_missing_file_is_logged_and_nothing_is_started()
    {
        var opener = Opener(FakeProgram.Opener(rig.Root, record));

        OpenContent(opener, Path.Combine(files, "gone.mcaddon"));

        Assert.Empty(FakeProgram.Calls(record));
        Assert.Contains(rig.Errors, e => e.Contains("gone.mcaddon", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(4, new[] { "market://details?id=com.example.app", "https://play.google.com/store/apps/details?id=com.example.app" })]
    [InlineData(0, new[] { "market://details?id=com.example.app" })]
    public void A_store_address_that_nothing_handles_falls_back_to_the_store_web_page(int marketExit, string[] opened)
    {
        var opener = Opener(FakeProgram.Opener(rig.Root, record, marketExit: marketExit));

        new LocalAddressOpener(opener, rig.Runtime.Platform.Log).OpenAddress("market://details?id=com.example.app");
        rig.RunUntilReal(() => opener.Running == 0);

        Assert.Equal(opened, FakeProgram.Calls(record).Select(c => Assert.Single(c)));
        Assert.Empty(rig.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("--help")]
    [InlineData("/etc/passwd")]
    [InlineData("no address at all")]
    public void Only_addresses_are_handed_to_the_opener(string address)
    {
        var opener = Opener(FakeProgram.Opener(rig.Root, record));

        new LocalAddressOpener(opener, rig.Runtime.Platform.Log).OpenAddress(address);
        rig.RunUntilReal(() => opener.Running == 0);

        Assert.Empty(FakeProgram.Calls(record));
        Assert.Single(rig.Errors);
    }

    [Fact]
    public void A_chooser_for_a_text_goes_to_the_share_sheet_and_other_intents_are_logged()
    {
        var activity = new DesktopActivity(new LocalShareSheet(rig.Runtime, new InMemoryClipboard()), rig.Runtime.Platform.Log);
        var send = new Intent().SetAction(Intent.ACTION_SEND).PutExtra(Intent.EXTRA_TEXT, "market://details?id=com.example.app").SetType("text/plain");

        activity.StartActivity(new Intent().SetAction("android.intent.action.VIEW"));
        Assert.Null(rig.Visible(LocalShareSheet.NodeName));
        activity.StartActivity(Intent.CreateChooser(send, "Share"));

        Assert.Equal("Share", rig.TextOf("title"));
        Assert.Equal("market://details?id=com.example.app", rig.TextOf("text"));
        Assert.Contains(rig.Lines, l => l.Contains("android.intent.action.VIEW", StringComparison.Ordinal));
    }

    private DesktopOpener Opener(string program, string? query = null) => new(rig.Runtime, program, query);

    private string AddonFile(string name)
    {
        var path = Path.Combine(files, name);
        File.WriteAllBytes(path, [0x50, 0x4B, 0x03, 0x04]);
        return path;
    }

    private void OpenContent(DesktopOpener opener, string path)
    {
        var bridge = Bridge(opener);
        bridge.CreateContentOpenerClass().OpenContent(bridge.ReadCurrentActivity(), path);
        rig.RunUntilReal(() => opener.Running == 0);
    }

    private LocalNativeBridge Bridge(DesktopOpener opener) =>
        new(opener, new DesktopActivity(new LocalShareSheet(rig.Runtime, new InMemoryClipboard()), rig.Runtime.Platform.Log), rig.Runtime.Platform.Log);
}
