using AddonCatalogue.Desktop;

namespace AddonCatalogue.DemoHost;

/// <summary>The program as it ships, with the demo scene at <see cref="DemoScene.BuildIndex"/>.</summary>
public static class DemoProgram
{
    /// <summary>The entry assembly's file, beside the tests that start it.</summary>
    public const string Assembly = "AddonCatalogue.DemoHost.dll";

    private static int Main(string[] args)
    {
        var code = DesktopProgram.Run(args, Console.Out, Console.Error, DemoScene.Register);
        Console.Out.Flush();
        Console.Error.Flush();
        return code;
    }
}
