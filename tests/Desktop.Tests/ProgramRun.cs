namespace AddonCatalogue.Desktop.Tests;

/// <summary>One run of the program's entry point in this process.</summary>
public sealed record ProgramRun(int ExitCode, string Stdout, string Stderr)
{
    public static ProgramRun Of(params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        var code = DesktopProgram.Run(args, stdout, stderr);
        return new ProgramRun(code, stdout.ToString(), stderr.ToString());
    }
}
