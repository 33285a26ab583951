using System.ComponentModel;
using System.Diagnostics;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Content.Local;

/// <summary>
/// Hands files and addresses to the desktop's opener (xdg-open, open, the Windows shell, or the
/// program given) as a single argument, never in a command line made from their text (see
/// <see cref="OpenerLaunch"/>). Processes start and are reaped off
/// the main thread; their outcomes reach the platform log, and for a file <see cref="Reported"/>, on the
/// main thread. Where nothing handles a file's type, the folder that holds it is opened instead.
/// </summary>
public sealed class DesktopOpener : IOpenReports
{
    private static readonly TimeSpan QueryTimeout = TimeSpan.FromSeconds(5);

    /// <summary>How long a host that waits for background work waits for an opener that has started to finish.</summary>
    private static readonly TimeSpan OutcomeWait = TimeSpan.FromSeconds(2);

    private readonly Runtime runtime;
    private readonly HostSystem host;
    private readonly string? given;
    private int running;

    /// <param name="program">The opener; null means this system's own.</param>
    /// <param name="handlerQueryProgram">
    /// A program that tells whether a type has a handler (xdg-mime's "query" commands); null asks
    /// nothing beforehand and relies on the opener's exit code.
    /// </param>
    /// <param name="host">The system whose opener is used; null is the running one.</param>
    public DesktopOpener(Runtime runtime, string? program, string? handlerQueryProgram, HostSystem? host = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        this.host = host ?? HostSystem.Current;
        given = string.IsNullOrEmpty(program) ? null : program;
        Program = given ?? OpenerLaunch.DefaultProgram(this.host);
        HandlerQueryProgram = string.IsNullOrEmpty(handlerQueryProgram) ? null : handlerQueryProgram;
    }

    /// <summary>The opener program; null on Windows (its shell opens) or where none is known.</summary>
    public string? Program { get; }

    public string? HandlerQueryProgram { get; }

    /// <summary>Opening runs whose outcome has not yet reached the main thread.</summary>
    public int Running => running;

    public event Action<OpenReport>? Reported;

    /// <summary>The query program that goes with this system's default opener, if any.</summary>
    public static string? DefaultHandlerQueryProgram() => HostSystem.Current.Kind == HostKind.Unix ? "xdg-mime" : null;

    /// <summary>Opens the file, or else the folder that holds it; what became of it is reported however the run ends.</summary>
    internal void OpenFile(string path) => Run(async started =>
    {
        var outcome = OpenOutcome.NotOpened;
        try
        {
            outcome = await OpenFileAsync(path, started).ConfigureAwait(false);
        }
        finally
        {
            runtime.Post(() => Reported?.Invoke(new OpenReport(path, outcome)));
        }
    });

    /// <summary>Opens the address; when nothing handles it and a fallback is given, opens that instead.</summary>
    internal void OpenAddress(string address, string? fallback) => Run(started => OpenAddressAsync(address, fallback, started));

    /// <summary>
    /// The runtime tracks a run until its outcome is known, but once the opener has started for
    /// <see cref="OutcomeWait"/> at most: a host that waits for tracked work sees what became of a
    /// quick opener in the same frame each time, and never waits long for one that takes long to
    /// exit, or never does.
    /// </summary>
    private void Run(Func<Action, Task> chain)
    {
        running++;
        var started = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var run = Task.Run(async () =>
        {
            try
            {
                await chain(() => started.TrySetResult()).ConfigureAwait(false);
            }
            catch (Exception ex)
            {
                Error($"Opener: {ex.Message}");
            }
            finally
            {
                started.TrySetResult();
                runtime.Post(() => running--);
            }
        });
        runtime.TrackBackground(Settled(started.Task, run));
    }

    private static async Task Settled(Task started, Task run)
    {
        await started.ConfigureAwait(false);
        await Task.WhenAny(run, Task.Delay(OutcomeWait)).ConfigureAwait(false);
    }

    private async Task<OpenOutcome> OpenFileAsync(string path, Action started)
    {
        var folder = Path.GetDirectoryName(path) ?? path;
        var (handled, type) = await FileHasHandlerAsync(path).ConfigureAwait(false);
        if (handled == false)
        {
            Info($"Opener: no program handles {Path.GetFileName(path)} ({type}); opening the folder that holds it instead: {folder}");
            return await OpenFolderAsync(folder, path, started).ConfigureAwait(false);
        }

        var outcome = await LaunchAsync(path, started).ConfigureAwait(false);
        if (!outcome.Started)
        {
            Error($"Opener: cannot open {path}: {outcome.Failure}");
            return OpenOutcome.NoOpener;
        }

        if (outcome.Succeeded)
        {
            Info($"Opener: opened {path}");
            return OpenOutcome.Opened;
        }

        Info($"Opener: {Name} could not open {path} ({outcome.Describe()}); opening the folder that holds it instead: {folder}");
        return await OpenFolderAsync(folder, path).ConfigureAwait(false);
    }

    private async Task<OpenOutcome> OpenFolderAsync(string folder, string file, Action? started = null)
    {
        var outcome = await LaunchAsync(folder, started).ConfigureAwait(false);
        if (outcome.Succeeded)
        {
            return OpenOutcome.FolderOpened;
        }

        Error($"Opener: could not open the folder {folder} either ({outcome.Describe()}); {Path.GetFileName(file)} waits there to be opened by hand.");
        return OpenOutcome.NotOpened;
    }

    private async Task OpenAddressAsync(string address, string? fallback, Action started)
    {
        var scheme = address[..address.IndexOf(':', StringComparison.Ordinal)];
        var handled = fallback is null ? null : await HasHandlerAsync("x-scheme-handler/" + scheme).ConfigureAwait(false);
        if (handled != false)
        {
            var outcome = await LaunchAsync(address, started).ConfigureAwait(false);
            if (outcome.Succeeded)
            {
                Info($"Opener: opened {address}");
                return;
            }

            if (!outcome.Started || fallback is null)
            {
                Error($"Opener: cannot open {address}: {outcome.Describe()}");
                return;
            }
        }

        Info($"Opener: nothing handles {scheme}: addresses; opening {fallback} instead");
        var web = await LaunchAsync(fallback!, started).ConfigureAwait(false);
        if (!web.Succeeded)
        {
            Error($"Opener: cannot open {fallback}: {web.Describe()}");
        }
    }

    private string Name => Program ?? "the shell";

    private async Task<(bool? Handled, string? Type)> FileHasHandlerAsync(string path)
    {
        if (HandlerQueryProgram is null)
        {
            return (null, null);
        }

        var type = await QueryAsync("query", "filetype", path).ConfigureAwait(false);
        return string.IsNullOrEmpty(type) ? (null, null) : (await HasHandlerAsync(type).ConfigureAwait(false), type);
    }

    /// <summary>True or false when the query program can tell, null when it cannot.</summary>
    private async Task<bool?> HasHandlerAsync(string type)
    {
        if (HandlerQueryProgram is null)
        {
            return null;
        }

        var handler = await QueryAsync("query", "default", type).ConfigureAwait(false);
        return handler is null ? null : handler.Length > 0;
    }

    /// <summary>The query's trimmed output, or null when it could not run or failed.</summary>
    private async Task<string?> QueryAsync(params string[] arguments)
    {
        var info = StartInfo(HandlerQueryProgram!, arguments);
        Process process;
        try
        {
            process = Process.Start(info) ?? throw new Win32Exception("no process was started");
        }
        catch (Win32Exception)
        {
            return null;
        }

        using (process)
        using (var timeout = new CancellationTokenSource(QueryTimeout))
        {
            process.StandardInput.Close();
            var output = process.StandardOutput.ReadToEndAsync(timeout.Token);
            var errors = process.StandardError.BaseStream.CopyToAsync(Stream.Null, timeout.Token);
            try
            {
                await process.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
                var text = await output.ConfigureAwait(false);
                await errors.ConfigureAwait(false);
                return process.ExitCode == 0 ? text.Trim() : null;
            }
            catch (OperationCanceledException)
            {
                StopHungQuery(process);
                return null;
            }
        }
    }

    private static void StopHungQuery(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
        }
        catch (Exception ex) when (ex is InvalidOperationException or Win32Exception)
        {
            // It ended on its own meanwhile.
        }
    }

    /// <summary>Starts the opener on the target and waits for it to exit; <paramref name="started"/> is called once it runs.</summary>
    private async Task<LaunchOutcome> LaunchAsync(string target, Action? started)
    {
        var launch = OpenerLaunch.For(host, given, target, out var refusal);
        if (launch is null)
        {
            return LaunchOutcome.NotStarted(refusal ?? "it cannot be handed over");
        }

        if (launch.ThroughShell)
        {
            return ShellOpen(target);
        }

        // cmd.exe starts whether or not the script is there; tell a missing one as a missing program.
        if (launch.CommandLine is not null && !File.Exists(Program))
        {
            return LaunchOutcome.NotStarted($"'{Program}' cannot be started: no such file");
        }

        Process process;
        try
        {
            process = Process.Start(StartInfo(launch)) ?? throw new Win32Exception("no process was started");
        }
        catch (Win32Exception ex)
        {
            return LaunchOutcome.NotStarted($"'{Program}' cannot be started: {ex.Message}");
        }

        started?.Invoke();
        process.StandardInput.Close();

        // Programs it launches may keep the output pipes; drain them and let go only when they close.
        var drains = Task.WhenAll(
            process.StandardOutput.BaseStream.CopyToAsync(Stream.Null),
            process.StandardError.BaseStream.CopyToAsync(Stream.Null));
        await process.WaitForExitAsync().ConfigureAwait(false);
        var code = process.ExitCode;
        _ = drains.ContinueWith(_ => process.Dispose(), TaskScheduler.Default);
        return new LaunchOutcome(true, code, null);
    }

    private static LaunchOutcome ShellOpen(string target)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(target) { UseShellExecute = true });
            return new LaunchOutcome(true, 0, null);
        }
        catch (Win32Exception ex)
        {
            return new LaunchOutcome(true, Math.Max(1, ex.NativeErrorCode), ex.Message);
        }
    }

    private static ProcessStartInfo StartInfo(OpenerLaunch launch)
    {
        var info = StartInfo(launch.Program, launch.Arguments);
        if (launch.CommandLine is not null)
        {
            info.Arguments = launch.CommandLine;
        }

        foreach (var (name, value) in launch.Variables)
        {
            info.Environment[name] = value;
        }

        return info;
    }

    private static ProcessStartInfo StartInfo(string program, IEnumerable<string> arguments)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        return info;
    }

    private void Info(string text) => runtime.Post(() => runtime.Platform.Log.Info(text));

    private void Error(string text) => runtime.Post(() => runtime.Platform.Log.Error(text));
}
