using AddonCatalogue.AssetForge;

namespace AddonCatalogue.Content.Tests;

public sealed class GeneratedAssetsTests
{
    [Fact]
    public void Committed_assets_are_exactly_the_generators_output()
    {
        using var temp = new TempDir();
        AssetGenerator.WriteTo(temp.Path);

        var generated = Relative(temp.Path);
        // The fonts are bundled as their packages ship them, not generated.
        var committed = Relative(Repo.Assets).Where(p => p != "README.md" && !p.StartsWith("fonts/", StringComparison.Ordinal)).ToList();
        Assert.Equal(generated, committed);

        var differing = generated
            .Where(p => !File.ReadAllBytes(Path.Combine(temp.Path, p)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Repo.Assets, p))))
            .ToList();
        Assert.True(differing.Count == 0,
            $"Hand-edited or stale: {string.Join(", ", differing)}. Regenerate with `dotnet run --project tools/AssetForge -- assets docs/addons`.");
    }

    [Fact]
    public void The_readme_pictures_are_exactly_the_generators_output()
    {
        var generated = AssetGenerator.ReadmePictures().ToDictionary(f => f.Path, f => f.Bytes);
        var folder = Path.Combine(Repo.Root, "docs", "addons");
        Assert.Equal(generated.Keys.Order(StringComparer.Ordinal), Relative(folder));

        var differing = generated.Where(f => !f.Value.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, f.Key)))).Select(f => f.Key).ToList();
        Assert.True(differing.Count == 0,
            $"Hand-edited or stale: {string.Join(", ", differing)}. Regenerate with `dotnet run --project tools/AssetForge -- assets docs/addons`.");
    }

    [Fact]
    public void Packaged_folder_holds_the_catalogue_files_and_nothing_for_the_sixth_slot()
    {
        string[] expected =
        [
            .. Repo.Archives,
            "bronalnsk1.png", "bronalnsk2.png", "bronalnsk3.png", "bronalnsk4.png", "bronalnsk5.png",
        ];

        var actual = Directory.GetFiles(Repo.Packaged).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(expected.Order(StringComparer.Ordinal), actual);
    }

    private static List<string> Relative(string root) =>
        [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
}
