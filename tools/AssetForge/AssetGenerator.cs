using AddonCatalogue.AssetForge.Packs;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge;

/// <summary>Makes every packaged asset of the app. Same bytes on every run.</summary>
public static class AssetGenerator
{
    public const string PackagedFolder = "packaged";
    public const string ImagesFolder = "images";

    /// <summary>All files in a fixed order.</summary>
    public static IReadOnlyList<GeneratedFile> Files()
    {
        var files = new List<GeneratedFile>
        {
            new($"{PackagedFolder}/{AlienAddon.FileName}", AlienAddon.Build().ToZip()),
            new($"{PackagedFolder}/{ReviveAddon.FileName}", ReviveAddon.Build().ToZip()),
            new($"{PackagedFolder}/{HorrorAddon.FileName}", HorrorAddon.Build().ToZip()),
            new($"{PackagedFolder}/{GlassPack.FileName}", GlassPack.Build().ToZip()),
            new($"{PackagedFolder}/{FurniturePack.FileName}", FurniturePack.Build().ToZip()),
        };
        for (var i = 0; i < PlayerSkins.All.Count; i++)
        {
            var skin = PlayerSkins.All[i];
            files.Add(new($"{PackagedFolder}/bronalnsk{i + 1}.png", skin.ToPng()));
            files.Add(new($"{ImagesFolder}/skin-{i + 1}-preview.png", FrontView.Of(skin).Scaled(25).ToPng()));
        }

        return files;
    }

    /// <summary>Writes every file under the folder, creating sub-folders; returns what was written.</summary>
    public static IReadOnlyList<GeneratedFile> WriteTo(string outDir)
    {
        var files = Files();
        foreach (var file in files)
        {
            var path = Path.Combine(outDir, file.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, file.Bytes);
        }

        return files;
    }
}
