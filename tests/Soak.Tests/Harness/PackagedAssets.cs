using AddonCatalogue.Platform;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>The packaged files that ship with the program (beside it, as in a release).</summary>
public static class PackagedAssets
{
    public static string Folder { get; } = Path.Combine(DesktopFolders.DefaultAssetsFolder(), LocalFileSystem.PackagedFolderName);

    public static IReadOnlyList<string> Names { get; } =
        [.. Directory.GetFiles(Folder).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal)];

    /// <summary>The add-on archives and packs.</summary>
    public static IReadOnlyList<string> Archives { get; } =
        [.. Names.Where(n => n.EndsWith(".mcaddon", StringComparison.Ordinal) || n.EndsWith(".mcpack", StringComparison.Ordinal))];
}
