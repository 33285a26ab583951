using System.Text;
using AddonCatalogue.DemoHost;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>Outputs the program cannot write: script targets, the script itself, the log's outputs.</summary>
[Collection(ProcessCollection.Name)]
public sealed class FailingOutputTests : IDisposable
{
    private const string Clicks = "wait 0.1\nclick \"Change colour\"\n";

    private readonly TempDir dir = new();

    public FailingOutputTests()
    {
        File.WriteAllText(dir["a-file"], "in the way");
        Directory.CreateDirectory(dir["a-folder.json"]);
    }

    public void Dispose() => dir.Dispose();

    public static TheoryData<string, string> BadTargets() => new()
    {
        { "dump a-file/out.json", "a-file' is a file, so nothing can be written under it" },
        { "dump a-file/deeper/out.json", "a-file' is a file, so nothing can be written under it" },
        { "dump a-folder.json", "a-folder.json' is a folder" },
        { $"dump {new string('n', 300)}.json", "is longer than 255 bytes" },
        { $"dump {new string('n', 300)}/out.json", "cannot write" },
        { "dump /proc/no-such-folder/out.json", "cannot write" },
    };

    [Theory]
    [MemberData(nameof(BadTargets))]
    public void A_dump_that_cannot_be_written_exits_with_two_naming_the_line_and_leaves_nothing(string line, string reason)
    {
        var script = dir.File("run.txt", $"{Clicks}{line}\ndump after.json\n");

        var run = ProgramRun.Demo("--headless", "--scene", "99", "--script", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("run.txt line 3: ", run.Stderr, StringComparison.Ordinal);
        Assert.Contains(reason, run.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(dir["after.json"]));
        Assert.Equal(["a-file", "a-folder.json", "run.txt"], Directory.GetFileSystemEntries(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData("a FIFO", "a FIFO")]
    [InlineData("/dev/zero", "a character device")]
    [InlineData("a folder", "--script: no file")]
    public void A_script_that_is_no_regular_file_is_refused_at_once(string what, string said)
    {
        var script = what switch
        {
            "a FIFO" => dir["fifo.txt"],
            "a folder" => dir["a-folder.json"],
            _ => "/dev/zero",
        };
        if (what == "a FIFO")
        {
            Fifo.Make(script);
        }

        var run = ProgramRun.Demo("--headless", "--scene", "99", "--script", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"'{script}'", run.Stderr, StringComparison.Ordinal);
        Assert.Contains(said, run.Stderr, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("standard output closed")]
    [InlineData("standard output on a full disk")]
    public void A_log_output_that_fails_drops_its_lines_says_so_once_and_the_run_goes_on(string what)
    {
        var script = dir.File("run.txt", $"{Clicks}{Clicks}dump after.json\n");
        TextWriter stdout = what == "standard output closed" ? Closed() : new FullWriter();
        using var stderr = new StringWriter();

        var code = DesktopProgram.Run(["--headless", "--scene", "99", "--script", script], stdout, stderr, DemoScene.Register);

        Assert.Equal(0, code);
        Assert.True(File.Exists(dir["after.json"]));
        var said = stderr.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.Contains("the log cannot be written to standard output", Assert.Single(said), StringComparison.Ordinal);
    }

    [Fact]
    public void A_log_file_whose_disk_fills_drops_its_lines_says_so_once_and_the_run_goes_on()
    {
        var script = dir.File("run.txt", $"{Clicks}{Clicks}");
        var log = dir["run.log"];
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();

        int code;
        using (new FileSizeLimit(40))
        {
            code = DesktopProgram.Run(["--headless", "--scene", "99", "--script", script, "--log-file", log], stdout, stderr, DemoScene.Register);
        }

        Assert.Equal(0, code);
        Assert.Equal(2, stdout.ToString().Split('\n').Count(l => l.StartsWith("I Demo colour changed", StringComparison.Ordinal)));
        var said = stderr.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.Contains($"the log cannot be written to the log file '{log}'", Assert.Single(said), StringComparison.Ordinal);
    }

    /// <summary>(what --log-file names) -> exit 2 at once, with a message naming it and what it is; the run never starts.</summary>
    [Theory]
    [InlineData("a FIFO", "(a FIFO or device)")]
    [InlineData("/dev/full", "(a character device)")]
    [InlineData("/dev/null", "(a character device)")]
    [InlineData("a link to /dev/zero", "(a character device)")]
    [InlineData("a folder", "is a folder")]
    public void A_log_file_that_is_no_regular_file_is_refused_at_once(string what, string said)
    {
        var target = what.StartsWith('/') ? what : dir["run.log"];
        OddFile.TryMake(what, target);

        var script = dir.File("run.txt", $"{Clicks}dump after.json\n");

        var run = ProgramProcess.Of("--headless", "--scene", "99", "--script", script, "--log-file", target).Running(DemoProgram.Assembly).In(dir.Path).Within(TimeSpan.FromSeconds(20)).Run();

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--log-file: ", run.Stderr, StringComparison.Ordinal);
        Assert.Contains(said, run.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Stderr, StringComparison.Ordinal);
        Assert.False(File.Exists(dir["after.json"]));
    }

    [Theory]
    [InlineData(">&-")]
    [InlineData(">/dev/full")]
    public void The_built_program_with_standard_output_gone_still_tells_the_truth_by_its_status(string redirect)
    {
        var script = dir.File("run.txt", $"{Clicks}dump after.json\n");
        var bad = dir.File("bad.txt", "wait 0.1\nwiat 1\n");
        var ran = ProgramProcess.Of("--headless", "--scene", "99", "--script", script).Running(DemoProgram.Assembly).In(dir.Path).WithOutput(redirect).Run();
        var refused = ProgramProcess.Of("--headless", "--scene", "99", "--script", bad).Running(DemoProgram.Assembly).In(dir.Path).WithOutput(redirect).Run();

        Assert.Equal(0, ran.ExitCode);
        Assert.True(File.Exists(dir["after.json"]), ran.Stderr);
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains("line 2", refused.Stderr, StringComparison.Ordinal);
    }

    private static StringWriter Closed()
    {
        var writer = new StringWriter();
        writer.Dispose();
        return writer;
    }

    /// <summary>Standard output on a full device: every write fails as the system reports it.</summary>
    private sealed class FullWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");

        public override void WriteLine(string? value) => throw new IOException("No space left on device");
    }
}
