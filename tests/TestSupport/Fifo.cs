using System.Diagnostics;

namespace AddonCatalogue.TestSupport;

/// <summary>Named pipes for the cases where a file's place is taken by one.</summary>
public static class Fifo
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        Assert.True(mkfifo.WaitForExit(10_000), $"mkfifo {path} did not finish within 10 s");
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
