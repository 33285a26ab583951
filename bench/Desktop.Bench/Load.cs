namespace AddonCatalogue.Desktop.Bench;

/// <summary>The machine's load, printed beside each figure: others' builds and tests share it.</summary>
internal static class Load
{
    /// <summary>The load averages over 1, 5 and 15 minutes.</summary>
    public static string Now => string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
}
