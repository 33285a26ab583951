/*
 * Tests the sample scene, where a press turns the quad green and requests a remote picture.
 * Without a network the reader's error text is logged and nothing is stored; with one, the bytes
 * are saved as frogGIF.gif and handed to the opener. The constructor starts scene 30, so each test
 * begins with the scene loaded and only has to queue pointer input and run frames.
 */
using System.Numerics;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Tests.Delivery;

[Collection(ProcessCollection.Name)]
public sealed class RemoteSampleTests : IDisposable
{
    private static readonly Vector2 Anywhere = new(540, 600);

    private readonly AppHarness app = new();

    public RemoteSampleTests() => app.Start(30);

    [Fact]
    public void Press_TurnsTheQuadGreenAtOnce_AndWithoutNetworkLogsTheErrorText()
    {
        // Holding the reader separates the two effects: the colour must change in the frame of the
        // press, while the log stays empty until the read completes.
        app.Reader.Hold = true;

        app.Runtime.Input.QueuePointerDown(Anywhere);
        app.Host.RunFrame();

        Assert.Equal(Color.Green, Quad.Color);
        Assert.Equal([AppBuildSettings.SampleDownloadUrl], app.Reader.Locations);
        Assert.Empty(app.Log);

        app.Reader.CompleteHeld();
        app.Runtime.Input.QueuePointerUp(Anywhere);
        app.Host.Advance(0.1);

        Assert.Equal([new LogEntry(LogLevel.Information, FakeAssetWebReader.NoNetwork)], app.Log);
        Assert.Equal(Color.Green, Quad.Color);
        Assert.Empty(app.Files.DataFiles());
        Assert.Empty(app.Bridge.Calls);
        Assert.Equal(0, app.Reader.OpenRequests);
    }

    [Fact]
    public void Download_IsStoredAsFrogGif_AndOpened_OncePerPress()
    {
        byte[] picture = [.. "GIF89a"u8, 1, 0, 1, 0, 0, 0, 0, 59];
        // Replaces the fake's web answer, so any address succeeds with these bytes.
        app.Reader.Web = _ => (ReadResult.Success, picture, null);

        app.Runtime.Input.QueuePointerDown(Anywhere);
        // The pointer stays down for half a second of frames, yet a single location is expected
        // below: a held press counts once.
        app.Host.Advance(0.5);
        app.Runtime.Input.QueuePointerUp(Anywhere);
        app.Host.RunFrame();

        var stored = Path.Combine(app.Files.PersistentDataPath, "frogGIF.gif");
        Assert.Equal(picture, File.ReadAllBytes(stored));
        Assert.Equal([stored], app.Bridge.Opened.Select(o => o.Path));
        Assert.Single(app.Reader.Locations);
        Assert.Equal(0, app.Reader.OpenRequests);
        Assert.Empty(app.Log);
    }

    public void Dispose() => app.Dispose();

    private Image Quad => app.Component<Image>("sample/quad");
}
