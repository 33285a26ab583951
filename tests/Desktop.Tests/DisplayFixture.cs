using System.Diagnostics;
using System.Runtime.InteropServices;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>
/// An X display for window tests: the one in DISPLAY, or an Xvfb of our own on a display number it picks,
/// stopped when the tests are done. Also set in the native environment, where the window library reads it.
/// </summary>
public sealed partial class DisplayFixture : IDisposable
{
    private readonly Process? xvfb;

    public DisplayFixture()
    {
        // Each test window starts and ends the window library, which unloads the GL libraries at its
        // end; when they load again at another address, pointers the library kept from the first
        // window crash the next one. Held here, they stay where they are.
        foreach (var library in new[] { "libGLX.so.0", "libGL.so.1" })
        {
            NativeLibrary.TryLoad(library, out _);
        }

        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        // Xvfb picks a free display number itself, so that test projects (and other checkouts) starting
        // displays at the same time cannot take the same one.
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb did not start.");
        _ = xvfb.StandardError.ReadToEndAsync();
        var number = xvfb.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(10)) || string.IsNullOrWhiteSpace(number.Result))
        {
            xvfb.Kill();
            throw new InvalidOperationException("Xvfb did not say which display it took.");
        }

        Display = ":" + number.Result.Trim();
        Environment.SetEnvironmentVariable("DISPLAY", Display);
        _ = SetEnv("DISPLAY", Display, 1);
    }

    public string Display { get; }

    public void Dispose()
    {
        if (xvfb is null)
        {
            return;
        }

        Environment.SetEnvironmentVariable("DISPLAY", null);
        _ = UnsetEnv("DISPLAY");
        // A polite stop lets Xvfb remove its lock file and socket.
        if (!xvfb.HasExited && (Kill(xvfb.Id, SigTerm) != 0 || !xvfb.WaitForExit(5000)))
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }

        xvfb.Dispose();
    }

    private const int SigTerm = 15;

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
