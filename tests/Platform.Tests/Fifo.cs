using System.Diagnostics;

namespace AddonCatalogue.Platform.Tests;

/// <summary>Named pipes for the cases where a file's place is taken by one.</summary>
internal static class Fifo
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
