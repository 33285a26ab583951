namespace AddonCatalogue.E2E.Tests;

/// <summary>
/// One automation script of scripts/e2e run by the program in a fresh folder, with its own data and
/// pictures folders and an opener that records what it was asked to open (or the opener a test
/// sets up). The script's "# options:" line adds the behaviour options the flow needs.
/// </summary>
public sealed class FlowRun : IDisposable
{
    private const string OptionsPrefix = "# options:";

    private FlowRun(string flow, string? display, string[] extra, Func<FlowRun, OpenerSetup>? opener = null)
    {
        var source = Path.Combine(AppContext.BaseDirectory, "flows", flow + ".txt");
        var script = Folder["script.txt"];
        File.Copy(source, script);
        var recorder = Folder["opener.sh"];
        File.WriteAllText(recorder, $"#!/bin/sh\n# Records each call: its arguments one a line, then a line \"--\".\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done >> '{OpenedFile}'\necho -- >> '{OpenedFile}'\n");
        File.SetUnixFileMode(recorder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        var setup = opener?.Invoke(this) ?? new OpenerSetup(recorder, null);
        List<string> args = display is null ? ["--headless"] : [];
        args.AddRange(["--data-dir", DataDir, "--pictures-dir", PicturesDir, "--script", script]);
        if (setup.Program is { } program)
        {
            args.AddRange(["--opener", program]);
        }

        args.AddRange(File.ReadLines(source).Where(l => l.StartsWith(OptionsPrefix, StringComparison.Ordinal))
            .SelectMany(l => l[OptionsPrefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        args.AddRange(extra);
        var process = ProgramProcess.Of(args).In(Folder.Path).OnDisplay(display).Within(TimeSpan.FromMinutes(2));
        if (setup.Path is { } path)
        {
            process = process.WithEnvironment("PATH", path);
        }

        Result = process.Run();
    }

    public TempDir Folder { get; } = new("e2e-");

    public ProgramResult Result { get; }

    public string DataDir => Folder["data"];

    public string PicturesDir => Folder["pictures"];

    private string OpenedFile => Folder["opened.txt"];

    /// <summary>The argument lists the opener was called with, in order.</summary>
    public IReadOnlyList<string[]> Openings =>
        File.Exists(OpenedFile)
            ? [.. File.ReadAllText(OpenedFile).Split("--\n", StringSplitOptions.RemoveEmptyEntries).Select(call => call.TrimEnd('\n').Split('\n'))]
            : [];

    public static FlowRun Headless(string flow, params string[] extra) => Ended(new FlowRun(flow, null, extra));

    /// <summary>A headless run with the opener <paramref name="opener"/> sets up; error lines in the log are the test's to judge.</summary>
    public static FlowRun Headless(string flow, Func<FlowRun, OpenerSetup> opener) => Ended(new FlowRun(flow, null, [], opener), errorsAllowed: true);

    public static FlowRun Windowed(string flow, string display, params string[] extra) => Ended(new FlowRun(flow, display, extra));

    /// <summary>What the script's <c>dump out/NAME.json</c> wrote.</summary>
    public SceneState Dump(string name) => SceneState.Read(Folder[Path.Combine("out", name + ".json")]);

    public string Output(string name) => Folder[Path.Combine("out", name)];

    public void Dispose() => Folder.Dispose();

    private static FlowRun Ended(FlowRun run, bool errorsAllowed = false)
    {
        try
        {
            Assert.True(run.Result.ExitCode == 0, $"the run ended with {run.Result.ExitCode}: {run.Result.Stderr}\n{run.Result.Stdout}");
            if (!errorsAllowed)
            {
                Assert.Empty(run.Result.Errors);
            }

            return run;
        }
        catch
        {
            run.Dispose();
            throw;
        }
    }
}

/// <summary>The opener a run is given (<c>--opener</c>; null: the system's own) and the PATH it runs with (null: the test's).</summary>
public sealed record OpenerSetup(string? Program, string? Path);
