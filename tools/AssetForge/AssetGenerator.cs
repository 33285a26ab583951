using AddonCatalogue.AssetForge.Imaging;
using AddonCatalogue.AssetForge.Packs;
using AddonCatalogue.AssetForge.Pictures;
using AddonCatalogue.AssetForge.Skins;

namespace AddonCatalogue.AssetForge;

/// <summary>Makes every packaged asset of the app. Same bytes on every run.</summary>
public static class AssetGenerator
{
    public const string PackagedFolder = "packaged";
    public const string ImagesFolder = "images";

    /// <summary>The icon's art is drawn on this square; the menu sizes below are half of it or whole multiples.</summary>
    public const int IconArtSize = 32;

    /// <summary>The sizes of the icon theme's folders that the package fills (hicolor NxN/apps).</summary>
    public static readonly int[] IconSizes = [16, 32, 64, 128, 256, 512];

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
            files.Add(new($"{PackagedFolder}/bronalnsk{i + 1}.png", PlayerSkins.All[i].ToPng()));
        }

        // Pictures are stored one pixel per art pixel; the app scales them up with hard edges.
        void Image(string name, PixelImage small) => files.Add(new($"{ImagesFolder}/{name}.png", small.ToPng()));

        for (var n = 1; n <= 4; n++)
        {
            Image($"addon-{n}", AddonArt.Draw(n, AddonArt.View.Picture));
            Image($"addon-{n}-shot-1", AddonArt.Draw(n, AddonArt.View.FirstShot));
            Image($"addon-{n}-shot-2", AddonArt.Draw(n, AddonArt.View.SecondShot));
            Image($"addon-{n}-highlight", AddonArt.Draw(n, AddonArt.View.Highlight));
        }

        for (var n = 1; n <= PlayerSkins.All.Count; n++)
        {
            Image($"skin-{n}-preview", FrontView.Of(PlayerSkins.All[n - 1]));
        }

        Image("splash", AppArt.Splash());
        Image("logo", AppArt.Logo());

        // The icon also goes to the desktop's menu, the window and the Windows program file, which want it at its usual sizes.
        Image("icon", AppArt.Icon().Scaled(8));
        Image("icon-64", AppArt.Icon().Scaled(2));
        var icon = AppArt.Icon();
        files.Add(new($"{ImagesFolder}/icon.ico", IconFile.Of([icon.Half(), icon, icon.Scaled(2), icon.Scaled(8)])));
        foreach (var size in IconSizes)
        {
            Image($"icons/{size}x{size}", size < IconArtSize ? icon.Half() : icon.Scaled(size / IconArtSize));
        }

        for (var n = 1; n <= 3; n++)
        {
            Image($"ad-interstitial-{n}", AdArt.Interstitial(n == 1 ? 1 : n + 1));
        }

        for (var n = 1; n <= AdArt.VideoFrames; n++)
        {
            Image($"ad-video-{n}", AdArt.VideoFrame(n - 1));
        }

        Image("ad-banner", AdArt.Banner());
        Image("star-on", AppArt.Star(lit: true));
        Image("star-off", AppArt.Star(lit: false));
        Image("spinner", AppArt.Spinner());
        foreach (var (name, picture) in GuideArt.All())
        {
            Image($"guide-{name}", picture);
        }

        return files;
    }

    /// <summary>
    /// The README's pictures of what the add-ons add: each mob and block seen from the front,
    /// drawn from the pack's own model and texture, and the glass pack's blocks side by side.
    /// </summary>
    public static IReadOnlyList<GeneratedFile> ReadmePictures()
    {
        var files = new List<GeneratedFile>();
        void Picture(string name, PixelImage view) =>
            files.Add(new($"{name}.png", view.Scaled(Math.Max(1, 160 / Math.Max(view.Width, view.Height))).ToPng()));

        foreach (var mob in AlienAddon.Mobs.Concat(HorrorAddon.Mobs))
        {
            Picture(mob.Id.Replace(':', '-'), mob.Model.FrontView());
        }

        foreach (var piece in FurniturePack.Pieces)
        {
            Picture(piece.Id.Replace(':', '-'), piece.Model.FrontView());
        }

        Picture("revive-downed_player", ReviveAddon.MarkerView());
        Picture("glass", GlassPack.Showcase());
        return files;
    }

    /// <summary>Writes every file under the folder, creating sub-folders; returns what was written.</summary>
    public static IReadOnlyList<GeneratedFile> WriteTo(string outDir) => Write(outDir, Files());

    public static IReadOnlyList<GeneratedFile> WriteReadmePicturesTo(string outDir) => Write(outDir, ReadmePictures());

    private static IReadOnlyList<GeneratedFile> Write(string outDir, IReadOnlyList<GeneratedFile> files)
    {
        foreach (var file in files)
        {
            var path = Path.Combine(outDir, file.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, file.Bytes);
        }

        return files;
    }
}
