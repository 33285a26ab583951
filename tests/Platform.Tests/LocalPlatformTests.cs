using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Analytics;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Gallery;
using AddonCatalogue.Platform.Share;

namespace AddonCatalogue.Platform.Tests;

public sealed class LocalPlatformTests : IDisposable
{
    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Install_registers_every_layer_under_its_interface_and_the_address_opener()
    {
        var data = Path.Combine(rig.Root, "data", "made on install");
        using var platform = LocalPlatform.Install(rig.Runtime, new LocalPlatformOptions
        {
            AssetsFolder = rig.Folder("assets"),
            DataFolder = data,
            PicturesFolder = rig.Folder("Pictures"),
            OpenerProgram = Path.Combine(rig.Root, "opener"),
            Region = "BR",
        });
        var services = rig.Runtime.Services;

        Assert.Same(platform.Files, services.Get<IFileSystem>());
        Assert.Same(platform.Reader, services.Get<IAssetWebReader>());
        Assert.Same(platform.Consent, services.Get<IConsentManager>());
        Assert.Same(platform.Ads, services.Get<IAdNetwork>());
        Assert.Same(platform.Gallery, services.Get<IGallery>());
        Assert.Same(platform.Analytics, services.Get<IAnalytics>());
        Assert.Same(platform.Clipboard, services.Get<IClipboard>());
        Assert.Same(platform.ShareSheet, services.Get<IShareSheet>());
        Assert.Same(platform.NativeBridge, services.Get<INativeBridge>());
        Assert.Same(platform.AddressOpener, rig.Runtime.Platform.AddressOpener);
        Assert.True(Directory.Exists(data));
        Assert.Equal(Path.Combine(platform.Files.AssetsPath, "packaged"), platform.Files.PackagedAssetsPath);
        Assert.Equal(ConsentZone.NONE, platform.Consent.ResolvedZone);
        Assert.Null(platform.Opener.HandlerQueryProgram);
    }

    [Fact]
    public void Start_up_removes_the_temporary_files_a_killed_run_left_and_nothing_else()
    {
        var data = rig.Folder("data");
        var album = rig.Folder(Path.Combine("Pictures", "Skins Minecraft"));
        var guid = Guid.NewGuid().ToString("N");
        using var live = System.Diagnostics.Process.Start("sleep", ["30"]);
        string[] leftovers =
        [
            Path.Combine(data, $".dfxefcrat.mcaddon.999999999-{guid}.tmp"),
            Path.Combine(album, $".bronalnsk1.png.999999998-{guid}.tmp"),
            Path.Combine(data, $".consent.json.{guid}.tmp"),
        ];
        string[] kept =
        [
            Path.Combine(data, $".Sedivv.mcaddon.{Environment.ProcessId}-{guid}.tmp"),
            Path.Combine(album, $".bronalnsk2.png.{live.Id}-{guid}.tmp"),
            Path.Combine(data, $".recent.{guid}.tmp"),
            Path.Combine(data, ".notes.tmp"),
            Path.Combine(data, "dfxefcrat.mcaddon"),
        ];
        foreach (var file in leftovers.Concat(kept))
        {
            File.WriteAllBytes(file, [1, 2, 3]);
        }

        File.SetLastWriteTimeUtc(leftovers[2], DateTime.UtcNow.AddHours(-2));

        using var platform = LocalPlatform.Install(rig.Runtime, new LocalPlatformOptions
        {
            AssetsFolder = rig.Folder("assets"),
            DataFolder = data,
            PicturesFolder = Path.Combine(rig.Root, "Pictures"),
            Albums = ["Skins Minecraft", "an album never made"],
        });
        live.Kill();

        Assert.All(leftovers, f => Assert.False(File.Exists(f), f));
        Assert.All(kept, f => Assert.True(File.Exists(f), f));
        Assert.Equal(
            [$"Removed 2 temporary file(s) that an interrupted earlier run left in {data}.", $"Removed 1 temporary file(s) that an interrupted earlier run left in {album}."],
            rig.Lines.Where(l => l.StartsWith("Removed", StringComparison.Ordinal)));
    }
}
