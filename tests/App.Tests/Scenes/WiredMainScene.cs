using System.Numerics;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>The main scene with every platform layer its buttons reach: share sheet, opener, files and reader.</summary>
internal sealed class WiredMainScene : IDisposable
{
    public const string AppId = "com.example.catalogue";

    public WiredMainScene(SystemLanguage language = SystemLanguage.English)
    {
        H = new MainSceneHarness(language);
        H.Runtime.Platform.AddressOpener = Opener;
        H.Runtime.Platform.ApplicationIdentifier = AppId;
        H.Runtime.Services.Set<INativeBridge>(new FakeNativeBridge { Activity = Activity });
        H.Runtime.Services.Set<IFileSystem>(Files);
        H.Runtime.Services.Set<IAssetWebReader>(Reader);
    }

    public MainSceneHarness H { get; }

    public FakeAddressOpener Opener { get; } = new();

    public FakeActivity Activity { get; } = new();

    public TempFileSystem Files { get; } = new();

    public FakeAssetWebReader Reader { get; } = new();

    /// <summary>Makes the panel the one on screen, as the shell's plain move does, and lets a frame pass.</summary>
    public void Show(string panel)
    {
        H.Controller.NotAd(H.Panel(panel));
        H.Frame();
    }

    /// <summary>A press and release at a canvas point, through the engine's input.</summary>
    public void Tap(Vector2 point)
    {
        H.Runtime.Input.QueuePointerDown(point);
        H.Runtime.Input.QueuePointerUp(point);
        H.Frame();
    }

    public void Dispose()
    {
        H.Dispose();
        Files.Dispose();
    }
}
