using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace AddonCatalogue.Desktop;

internal static partial class Program
{
    private static int Main(string[] args)
    {
        WindowsConsole.AttachToTerminal();

        // A JIT runtime's teardown removes its diagnostics socket and debugger pipes from the
        // temporary folder; a native build has neither, so only it may skip the teardown.
        var skipTeardown = OperatingSystem.IsLinux() && !RuntimeFeature.IsDynamicCodeSupported;
        var code = DesktopProgram.Run(args, Console.Out, Console.Error, endsProcess: skipTeardown);

        // Everything of ours is saved, flushed and closed by now; what is left is the runtime's and
        // the GL driver's teardown (joining the driver's threads), which nobody waits for.
        Console.Out.Flush();
        Console.Error.Flush();
        if (skipTeardown)
        {
            ExitNow(code);
        }

        return code;
    }

    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void ExitNow(int status);
}
