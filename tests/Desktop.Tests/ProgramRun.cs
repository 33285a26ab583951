using AddonCatalogue.DemoHost;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>Runs of the program's entry point in this process: as it ships, or with the demo scene.</summary>
public static class ProgramRun
{
    public static ProgramResult Of(params string[] args) => Run(args, null);

    public static ProgramResult Demo(params string[] args) => Run(args, DemoScene.Register);

    private static ProgramResult Run(string[] args, Action<Engine.Scenes.SceneRegistry>? hostScenes)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = DesktopProgram.Run(args, stdout, stderr, hostScenes);
        return new ProgramResult(code, stdout.ToString(), stderr.ToString());
    }
}
