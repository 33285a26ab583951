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
}
