namespace AddonCatalogue.Platform.Content;

/// <summary>What became of the file at <paramref name="Path"/> (a full path) once the opener was done with it.</summary>
public readonly record struct OpenReport(string Path, OpenOutcome Outcome)
{
    /// <summary>The folder that holds the file.</summary>
    public string Folder => System.IO.Path.GetDirectoryName(Path) ?? Path;
}
