namespace AddonCatalogue.App.Previews;

/// <summary>
/// Bounds on what a pack may ask of the previews, far beyond any real pack (the catalogue's largest
/// model has 13 cubes, its largest archive 82 KB), so that a hostile archive cannot run memory or
/// time up.
/// </summary>
public static class PreviewLimits
{
    public const int MaxArchiveBytes = 16 * 1024 * 1024;

    public const int MaxEntries = 4096;

    /// <summary>The most any one file of an archive may unpack to.</summary>
    public const int MaxEntryBytes = 2 * 1024 * 1024;

    /// <summary>The most all the files one preview reads may unpack to together.</summary>
    public const long MaxReadBytes = 16 * 1024 * 1024;

    /// <summary>A file that unpacks to more than this many times its packed size is taken for a zip bomb.</summary>
    public const int MaxCompressionRatio = 200;

    public const int MaxJsonDepth = 24;

    public const int MaxBones = 256;

    public const int MaxCubes = 1024;

    /// <summary>How many parents deep a bone may sit.</summary>
    public const int MaxNesting = 32;

    public const int MaxTextureSide = 1024;

    /// <summary>Greatest distance of any coordinate from the origin, in model units (sixteen to a block).</summary>
    public const float MaxCoordinate = 4096;

    public const int MaxSubjects = 32;

    public const int MaxExpressionLength = 512;
}
