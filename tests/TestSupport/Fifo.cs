using System.Diagnostics;

namespace AddonCatalogue.TestSupport;

/// <summary>Named pipes for the cases where a file's place is taken by one.</summary>
public static class Fifo
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
