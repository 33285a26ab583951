using System.Diagnostics;

namespace AddonCatalogue.TestSupport;

/// <summary>
/// A program built beside the tests (the app itself unless told otherwise) run as its own process,
/// as people and CI run it: its arguments, working folder, display and environment, then
/// <see cref="Run"/> to its end or <see cref="Start"/> to go on meanwhile.
/// </summary>
public sealed class ProgramProcess
{
    /// <summary>The app's entry assembly, which every test project that starts it has beside it.</summary>
    public const string App = "addon-catalogue.dll";

    private readonly List<string> args;
    private readonly Dictionary<string, string?> environment = new(StringComparer.Ordinal) { ["WAYLAND_DISPLAY"] = null, ["DISPLAY"] = null };
    private string assembly = App;
    private string? workingDirectory;
    private string? outputRedirect;
    private TimeSpan limit = TimeSpan.FromSeconds(60);

    private ProgramProcess(IEnumerable<string> args) => this.args = [.. args];

    public static ProgramProcess Of(params IEnumerable<string> args) => new(args);

    /// <summary>Another entry assembly beside the tests.</summary>
    public ProgramProcess Running(string entryAssembly)
    {
        assembly = entryAssembly;
        return this;
    }

    public ProgramProcess In(string folder)
    {
        workingDirectory = folder;
        return this;
    }

    /// <summary>The X display a windowed run opens on; null (the default) runs without any.</summary>
    public ProgramProcess OnDisplay(string? display)
    {
        environment["DISPLAY"] = display;
        return this;
    }

    public ProgramProcess WithEnvironment(string name, string value)
    {
        environment[name] = value;
        return this;
    }

    /// <summary>Standard output redirected by the shell (">&amp;-" closes it, ">/dev/full" fills it) instead of read.</summary>
    public ProgramProcess WithOutput(string shellRedirect)
    {
        outputRedirect = shellRedirect;
        return this;
    }

    /// <summary>How long <see cref="Run"/> waits before it stops the program and fails.</summary>
    public ProgramProcess Within(TimeSpan time)
    {
        limit = time;
        return this;
    }

    public ProgramResult Run()
    {
        using var running = Start();
        return running.WaitForExit(limit) ?? throw new TimeoutException($"The program did not end within {limit.TotalSeconds} s.");
    }

    public RunningProgram Start()
    {
        var start = new ProcessStartInfo(outputRedirect is null ? "dotnet" : "sh")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? string.Empty,
        };
        if (outputRedirect is not null)
        {
            foreach (var arg in (string[])["-c", "exec \"$@\" " + outputRedirect, "sh", "dotnet"])
            {
                start.ArgumentList.Add(arg);
            }
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, assembly));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var (name, value) in environment)
        {
            if (value is null)
            {
                start.Environment.Remove(name);
            }
            else
            {
                start.Environment[name] = value;
            }
        }

        return new RunningProgram(Process.Start(start) ?? throw new InvalidOperationException("The program did not start."));
    }
}
