using System.Runtime.InteropServices;

namespace AddonCatalogue.Desktop;

internal static partial class Program
{
    private static int Main(string[] args)
    {
        var linux = OperatingSystem.IsLinux();
        var code = DesktopProgram.Run(args, Console.Out, Console.Error, endsProcess: linux);

        // Everything of ours is saved, flushed and closed by now; what is left is the runtime's and
        // the GL driver's teardown (joining the driver's threads), which nobody waits for on Linux.
        Console.Out.Flush();
        Console.Error.Flush();
        if (linux)
        {
            ExitNow(code);
        }

        return code;
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitNow(int status);
}
