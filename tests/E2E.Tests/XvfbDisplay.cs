using System.Diagnostics;

namespace AddonCatalogue.E2E.Tests;

/// <summary>
/// An X display for windowed runs: the one in DISPLAY, or an Xvfb of our own on a display number
/// Xvfb picks itself, so that test projects starting displays at the same time cannot take the same one.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);
    private readonly Process? xvfb;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _ = xvfb.StandardError.ReadToEndAsync();
        var number = xvfb.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not say which display it took.");
        }

        Display = ":" + number.Result.Trim();
    }

    public string Display { get; }

    public void Dispose()
    {
        if (xvfb is null)
        {
            return;
        }

        // A polite stop lets Xvfb remove its lock file and socket.
        using (var stop = Process.Start("kill", ["-TERM", xvfb.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
        {
            stop.WaitForExit();
        }

        if (!xvfb.WaitForExit(5000))
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }

        xvfb.Dispose();
    }
}
