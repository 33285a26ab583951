namespace AddonCatalogue.Desktop.Tests;

/// <summary>Runs of the program's entry point in this process.</summary>
public static class ProgramRun
{
    public static ProgramResult Of(params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = DesktopProgram.Run(args, stdout, stderr);
        return new ProgramResult(code, stdout.ToString(), stderr.ToString());
    }
}
