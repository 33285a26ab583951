namespace AddonCatalogue.TestSupport;

/// <summary>How a run of the program ended and what it printed.</summary>
public sealed record ProgramResult(int ExitCode, string Stdout, string Stderr)
{
    /// <summary>The texts of the platform log's lines ("I text" and "E text"), in order.</summary>
    public IReadOnlyList<string> Log => [.. Lines.Where(l => l.Length > 2 && l[1] == ' ').Select(l => l[2..])];

    public IEnumerable<string> Errors => Lines.Where(l => l.StartsWith("E ", StringComparison.Ordinal));

    private string[] Lines => Stdout.ReplaceLineEndings("\n").Split('\n');
}
