namespace AddonCatalogue.E2E.Tests;

/// <summary>What the screen says after Install for each outcome of the opener, as the headless program's dumps show it.</summary>
public sealed class InstallNoticeTests
{
    private const string Archive = "dfxefcrat.mcaddon";
    private const string Notice = "controller/notice";
    private const string NoProgram = "No program here opens add-ons";
    private const string NotOpened = "The add-on could not be opened";
    private const string SavedIn = "The file is saved in this folder:";
    private const string FolderOpened = "The folder with the add-on has been opened instead, so that you can import it into the game by hand.";

    /// <summary>
    /// (opener) -> the notice's title and message after Install (null: no notice, as today), and the
    /// start of the log line that tells what happened ({data} the data folder; an error line only
    /// where nothing opened). Where no message names the folder's path, the notice offers only OK.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Outcomes => new()
    {
        { "opens the add-on", null, null, $"I Opener: opened {{data}}/{Archive}" },
        { "no program handles add-ons; the folder opens", NoProgram, FolderOpened, $"I Opener: no program handles {Archive} (application/zip); opening the folder that holds it instead: {{data}}" },
        { "no program handles add-ons, nor folders", NoProgram, SavedIn, $"E Opener: could not open the folder {{data}} either (exit code 3); {Archive} waits there to be opened by hand." },
        { "/bin/false", NoProgram, SavedIn, $"E Opener: could not open the folder {{data}} either (exit code 1); {Archive} waits there to be opened by hand." },
        { "no xdg-open on PATH", NotOpened, SavedIn, $"E Opener: cannot open {{data}}/{Archive}: 'xdg-open' cannot be started: " },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Install_says_where_the_add_on_went_unless_it_opened(string opener, string? title, string? message, string line)
    {
        using var run = FlowRun.Headless("install-notice", r => Setup(r, opener));

        var installed = run.Dump("installed");
        Assert.Equal("s11", installed.Panel);
        var expected = line.Replace("{data}", run.DataDir, StringComparison.Ordinal);
        Assert.Contains(run.Result.Log, l => l.StartsWith(expected[2..], StringComparison.Ordinal));
        Assert.Equal(expected.StartsWith('E'), run.Result.Errors.Any());
        Assert.Equal(title is not null, installed.IsVisible(Notice));
        if (title is null)
        {
            return;
        }

        Assert.Equal(title, installed[Notice + "/title"].Text);
        Assert.Equal(message, installed[Notice + "/message"].Text);
        var named = message == SavedIn;
        Assert.Equal(named, installed.IsVisible(Notice + "/path-well/path"));
        Assert.Equal(named, installed.IsVisible(Notice + "/copy"));

        // The keyboard's first press is the notice's first button: Copy where the path shows, else OK.
        var pressed = run.Dump("pressed");
        Assert.Equal("s11", pressed.Panel);
        if (!named)
        {
            Assert.False(pressed.IsVisible(Notice));
            return;
        }

        Assert.Equal(run.DataDir, installed[Notice + "/path-well/path"].Text);
        Assert.Equal("Path copied", pressed[Notice + "/copy/caption"].Text);
        Assert.Contains("Hand-off notice: the folder's path is on the clipboard.", run.Result.Log);
        var closed = run.Dump("closed");
        Assert.False(closed.IsVisible(Notice));
        Assert.Equal("s11", closed.Panel);
    }

    /// <summary>The opener, as the row names it: a recording one, a program given, or the system's (a fake xdg-open and xdg-mime first on PATH, or neither on it).</summary>
    private static OpenerSetup Setup(FlowRun run, string opener)
    {
        switch (opener)
        {
            case "opens the add-on":
                return new OpenerSetup(run.Folder["opener.sh"], null);
            case "/bin/false":
                return new OpenerSetup("/bin/false", null);
        }

        var bin = Directory.CreateDirectory(run.Folder["bin"]).FullName;
        if (opener == "no xdg-open on PATH")
        {
            return new OpenerSetup(null, bin);
        }

        Script(Path.Combine(bin, "xdg-mime"), "case \"$2\" in filetype) echo application/zip ;; default) echo ;; esac");
        Script(Path.Combine(bin, "xdg-open"), $"'{run.Folder["opener.sh"]}' \"$@\"\nexit {(opener.Contains("folder opens", StringComparison.Ordinal) ? 0 : 3)}");
        return new OpenerSetup(null, bin + ":" + Environment.GetEnvironmentVariable("PATH"));
    }

    private static void Script(string path, string body)
    {
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
