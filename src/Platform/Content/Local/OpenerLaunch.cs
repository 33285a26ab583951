namespace AddonCatalogue.Platform.Content.Local;

/// <summary>
/// How one file, folder or address is handed to the opener: the program and its arguments, or the
/// Windows shell. The target is always one whole argument; no command line is made from its text.
/// </summary>
public sealed record OpenerLaunch
{
    /// <summary>The variable that carries the script's path to cmd.exe.</summary>
    public const string ScriptVariable = "ADDON_CATALOGUE_OPENER";

    /// <summary>The variable that carries the target to cmd.exe.</summary>
    public const string TargetVariable = "ADDON_CATALOGUE_TARGET";

    /// <summary>
    /// cmd.exe's command line for a .cmd or .bat opener. It is fixed: the script and the target reach
    /// it through variables, expanded once and inside quotes, so characters such as &amp;, ^, % and
    /// parentheses in a path stay text. /d skips AutoRun commands; /v:off keeps ! as text.
    /// </summary>
    public const string BatchCommandLine = $"/d /v:off /s /c \"\"%{ScriptVariable}%\" \"%{TargetVariable}%\"\"";

    private OpenerLaunch(string program)
    {
        Program = program;
    }

    /// <summary>The program started, or the target itself when the shell opens it.</summary>
    public string Program { get; }

    /// <summary>True when the Windows shell opens <see cref="Program"/> with its registered application.</summary>
    public bool ThroughShell { get; private init; }

    /// <summary>The arguments, each passed whole.</summary>
    public IReadOnlyList<string> Arguments { get; private init; } = [];

    /// <summary>A fixed command line passed as it stands instead of <see cref="Arguments"/> (cmd.exe's own syntax).</summary>
    public string? CommandLine { get; private init; }

    /// <summary>Variables set for the program.</summary>
    public IReadOnlyDictionary<string, string> Variables { get; private init; } = new Dictionary<string, string>();

    /// <summary>
    /// The launch for <paramref name="target"/> on <paramref name="host"/> with the opener given
    /// (<c>--opener</c>, a full path) or, when null, the system's own. Null with a reason when it
    /// cannot be handed over.
    /// </summary>
    public static OpenerLaunch? For(HostSystem host, string? program, string target, out string? refusal)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentException.ThrowIfNullOrEmpty(target);
        refusal = null;
        if (program is null)
        {
            if (host.IsWindows)
            {
                return new OpenerLaunch(target) { ThroughShell = true };
            }

            program = DefaultProgram(host);
            if (program is null)
            {
                refusal = "no program to open files and addresses is known on this system (give one with --opener)";
                return null;
            }
        }

        if (host.IsWindows && IsBatchFile(program))
        {
            // cmd.exe cannot keep these as text inside quotes; no path holds them, an address could.
            if (target.AsSpan().IndexOfAny("\"\r\n\0") >= 0)
            {
                refusal = $"'{target}' holds a quote or a line break, which a .cmd or .bat opener cannot be handed safely";
                return null;
            }

            return new OpenerLaunch(host.Join(host.SystemFolder, "cmd.exe"))
            {
                CommandLine = BatchCommandLine,
                Variables = new Dictionary<string, string> { [ScriptVariable] = program, [TargetVariable] = target },
            };
        }

        return new OpenerLaunch(program) { Arguments = [target] };
    }

    /// <summary>xdg-open on Linux and the BSDs, open on macOS; null on Windows (its shell opens) and elsewhere.</summary>
    public static string? DefaultProgram(HostSystem host)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.Kind switch
        {
            HostKind.Unix => "xdg-open",
            HostKind.MacOS => "open",
            _ => null,
        };
    }

    /// <summary>A script that Windows runs through cmd.exe.</summary>
    public static bool IsBatchFile(string program)
    {
        ArgumentNullException.ThrowIfNull(program);
        return program.EndsWith(".cmd", StringComparison.OrdinalIgnoreCase) || program.EndsWith(".bat", StringComparison.OrdinalIgnoreCase);
    }
}
