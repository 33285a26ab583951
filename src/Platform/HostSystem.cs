namespace AddonCatalogue.Platform;

/// <summary>
/// What the desktop layers read from the operating system to choose folders and openers: its
/// family, environment variables, known folders and system folder. <see cref="Current"/> is the
/// running one; tests make others to check the choices made on them.
/// </summary>
public sealed class HostSystem
{
    private readonly Func<string, string?> variables;
    private readonly Func<Environment.SpecialFolder, string> knownFolders;

    public HostSystem(HostKind kind, Func<string, string?> variables, Func<Environment.SpecialFolder, string> knownFolders, string systemFolder)
    {
        Kind = kind;
        this.variables = variables ?? throw new ArgumentNullException(nameof(variables));
        this.knownFolders = knownFolders ?? throw new ArgumentNullException(nameof(knownFolders));
        SystemFolder = systemFolder ?? throw new ArgumentNullException(nameof(systemFolder));
    }

    public static HostSystem Current { get; } = new(
        CurrentKind(),
        Environment.GetEnvironmentVariable,
        folder => Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify),
        Environment.SystemDirectory);

    public HostKind Kind { get; }

    public bool IsWindows => Kind == HostKind.Windows;

    /// <summary>The system's own programs (C:\Windows\System32 on Windows).</summary>
    public string SystemFolder { get; }

    /// <summary>The variable's value; null when it is unset or empty.</summary>
    public string? Variable(string name) => variables(name) is { Length: > 0 } value ? value : null;

    /// <summary>The known folder's path; null when the system has none.</summary>
    public string? KnownFolder(Environment.SpecialFolder folder) => knownFolders(folder) is { Length: > 0 } path ? path : null;

    /// <summary>The home folder: the profile folder, else HOME or USERPROFILE.</summary>
    public string Home => KnownFolder(Environment.SpecialFolder.UserProfile) ?? Variable(IsWindows ? "USERPROFILE" : "HOME") ?? string.Empty;

    /// <summary>True for a full path of this system ("C:\..." or "\\server\share" on Windows, "/..." elsewhere).</summary>
    public bool IsRooted(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return false;
        }

        if (!IsWindows)
        {
            return path[0] == '/';
        }

        return (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/')
            || path.StartsWith(@"\\", StringComparison.Ordinal);
    }

    /// <summary>The parts joined with this system's separator.</summary>
    public string Join(string first, params string[] rest)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(rest);
        var separator = IsWindows ? '\\' : '/';
        var path = first;
        foreach (var part in rest)
        {
            path = path.Length == 0 || path[^1] == separator || (IsWindows && path[^1] == '/')
                ? path + part
                : path + separator + part;
        }

        return path;
    }

    private static HostKind CurrentKind() =>
        OperatingSystem.IsWindows() ? HostKind.Windows
        : OperatingSystem.IsMacOS() ? HostKind.MacOS
        : OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? HostKind.Unix
        : HostKind.Other;
}
