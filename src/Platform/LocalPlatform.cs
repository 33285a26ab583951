using System.Globalization;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Analytics;
using AddonCatalogue.Platform.Analytics.Local;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Consent.Local;
using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Content.Local;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Files.Local;
using AddonCatalogue.Platform.Gallery;
using AddonCatalogue.Platform.Gallery.Local;
using AddonCatalogue.Platform.Share;
using AddonCatalogue.Platform.Share.Local;

namespace AddonCatalogue.Platform;

/// <summary>
/// The desktop's local layers, made together and put in place: each is registered in the
/// runtime's services under its interface, and the address opener in the runtime's platform.
/// </summary>
public sealed class LocalPlatform : IDisposable
{
    private LocalPlatform(Runtime runtime, LocalPlatformOptions options)
    {
        Files = new LocalFileSystem(options.AssetsFolder, options.DataFolder);
        EnsureFolder(runtime, Files.PersistentDataPath);
        SweepLeftovers(runtime, Files.PersistentDataPath);
        Reader = new LocalAssetWebReader(runtime, Files.PackagedAssetsPath, options.HttpHandler);
        Consent = new LocalConsentManager(
            runtime,
            Files.PersistentDataPath,
            options.Consent,
            options.Region ?? ConsentZones.RegionOf(CultureInfo.CurrentCulture),
            options.Time);
        Ads = new LocalAdNetwork(runtime, options.Ads, options.Seed, Consent);
        Gallery = new LocalGallery(runtime, options.PicturesFolder ?? DesktopFolders.DefaultPicturesFolder());
        foreach (var album in options.Albums)
        {
            SweepLeftovers(runtime, Gallery.AlbumFolder(album));
        }

        Analytics = new LocalAnalytics(runtime, Files.PersistentDataPath, options.Time);
        Clipboard = options.Clipboard ?? new InMemoryClipboard();
        ShareSheet = new LocalShareSheet(runtime, Clipboard);
        Opener = new DesktopOpener(
            runtime,
            options.OpenerProgram,
            options.HandlerQueryProgram ?? (options.OpenerProgram is null ? DesktopOpener.DefaultHandlerQueryProgram() : null));
        AddressOpener = new LocalAddressOpener(Opener, runtime.Platform.Log);
        Activity = new DesktopActivity(ShareSheet, runtime.Platform.Log);
        NativeBridge = new LocalNativeBridge(Opener, Activity, runtime.Platform.Log);
    }

    public LocalFileSystem Files { get; }

    public LocalAssetWebReader Reader { get; }

    public LocalConsentManager Consent { get; }

    public LocalAdNetwork Ads { get; }

    public LocalGallery Gallery { get; }

    public LocalAnalytics Analytics { get; }

    public IClipboard Clipboard { get; }

    public LocalShareSheet ShareSheet { get; }

    public DesktopOpener Opener { get; }

    public LocalAddressOpener AddressOpener { get; }

    public DesktopActivity Activity { get; }

    public LocalNativeBridge NativeBridge { get; }

    /// <summary>Makes every layer and registers it; call once, before the first scene starts.</summary>
    public static LocalPlatform Install(Runtime runtime, LocalPlatformOptions options)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        var platform = new LocalPlatform(runtime, options);
        var services = runtime.Services;
        services.Set<IFileSystem>(platform.Files);
        services.Set<IAssetWebReader>(platform.Reader);
        services.Set<IConsentManager>(platform.Consent);
        services.Set<IAdNetwork>(platform.Ads);
        services.Set<IGallery>(platform.Gallery);
        services.Set<IAnalytics>(platform.Analytics);
        services.Set(platform.Clipboard);
        services.Set<IShareSheet>(platform.ShareSheet);
        services.Set<INativeBridge>(platform.NativeBridge);
        services.Set<IOpenReports>(platform.Opener);
        runtime.Platform.AddressOpener = platform.AddressOpener;
        return platform;
    }

    public void Dispose()
    {
        Reader.Dispose();
        Analytics.FinishFlushing(TimeSpan.FromSeconds(5));
    }

    /// <summary>Half-written files of a run that was killed go before anything else is written.</summary>
    private static void SweepLeftovers(Runtime runtime, string folder)
    {
        if (AtomicFile.SweepLeftovers(folder) is > 0 and var removed)
        {
            runtime.Platform.Log.Info(string.Create(CultureInfo.InvariantCulture, $"Removed {removed} temporary file(s) that an interrupted earlier run left in {folder}."));
        }
    }

    private static void EnsureFolder(Runtime runtime, string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Platform.Log.Error($"The persistent data folder {folder} cannot be made: {ex.Message}");
        }
    }
}
