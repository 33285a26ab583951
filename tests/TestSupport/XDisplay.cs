using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace AddonCatalogue.TestSupport;

/// <summary>
/// An Xvfb of our own, stopped when done, whatever DISPLAY says: the tests' windows and synthetic
/// input never reach the user's desktop. Xvfb picks a free display number itself, so that test
/// projects (and other checkouts) starting displays at the same time cannot take the same one.
/// </summary>
public sealed partial class XDisplay : IDisposable
{
    private const int SigTerm = 15;
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(10);

    /// <summary>What the window tests need of the system: the virtual display and the software GL drivers.</summary>
    public const string MissingDisplayInstall = "sudo apt-get install xvfb libgl1-mesa-dri libglx-mesa0";

    private readonly Process xvfb;
    private readonly bool forThisProcess;

    /// <summary>The display for this process's windows too: set in its environment and the native one, where the window library reads it.</summary>
    public XDisplay()
        : this(forThisProcess: true)
    {
    }

    private XDisplay(bool forThisProcess)
    {
        this.forThisProcess = forThisProcess;
        if (forThisProcess)
        {
            // Each test window starts and ends the window library, which unloads the GL libraries at its
            // end; when they load again at another address, pointers the library kept from the first
            // window crash the next one. Held here, they stay where they are.
            foreach (var library in new[] { "libGLX.so.0", "libGL.so.1" })
            {
                NativeLibrary.TryLoad(library, out _);
            }
        }

        try
        {
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            }) ?? throw new InvalidOperationException("Xvfb did not start.");
        }
        catch (Win32Exception)
        {
            throw new MissingPrerequisite("Xvfb (the virtual display the window tests open on)", MissingDisplayInstall);
        }

        _ = xvfb.StandardError.ReadToEndAsync();
        var number = xvfb.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || string.IsNullOrWhiteSpace(number.Result))
        {
            Stop(xvfb);
            throw new InvalidOperationException("Xvfb did not say which display it took.");
        }

        Display = ":" + number.Result.Trim();
        if (forThisProcess)
        {
            Environment.SetEnvironmentVariable("DISPLAY", Display);
            _ = SetEnv("DISPLAY", Display, 1);
        }
    }

    public string Display { get; }

    /// <summary>A display of its own for programs started by the test only.</summary>
    public static XDisplay ForPrograms() => new(forThisProcess: false);

    public void Dispose()
    {
        if (forThisProcess)
        {
            Environment.SetEnvironmentVariable("DISPLAY", null);
            _ = UnsetEnv("DISPLAY");
        }

        Stop(xvfb);
    }

    private static void Stop(Process xvfb)
    {
        // A polite stop lets Xvfb remove its lock file and socket.
        if (!xvfb.HasExited && (Kill(xvfb.Id, SigTerm) != 0 || !xvfb.WaitForExit(5000)))
        {
            xvfb.Kill();
            xvfb.WaitForExit(5000);
        }

        xvfb.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Kill(int pid, int signal);

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    [LibraryImport("libc", EntryPoint = "unsetenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int UnsetEnv(string name);
}
