namespace AddonCatalogue.Platform.Content.Local;

/// <summary>What became of one start of the opener: not started (and why), or its exit code.</summary>
internal readonly record struct LaunchOutcome(bool Started, int ExitCode, string? Failure)
{
    public bool Succeeded => Started && ExitCode == 0;

    public static LaunchOutcome NotStarted(string why) => new(false, -1, why);

    public string Describe() => Started ? $"exit code {ExitCode}" : Failure ?? "not started";
}
