using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Desktop.Window;
using AddonCatalogue.Engine;
using SkiaSharp;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>A real window on the test display, showing one scene built by the test.</summary>
public sealed class TestWindow : IDisposable
{
    private static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    private static readonly Lazy<TextEngine> Text = new(() => TextEngine.Create(Assets));

    public TestWindow(Action<Node> build, int width = 540, int height = 960, bool fastClock = false)
    {
        Runtime = new Runtime(new FrameClock());
        Runtime.Scenes.Register(0, "test", build);
        Runtime.Start(0);
        Host = Open(width, height, fastClock);
    }

    /// <summary>The rasteriser of the windows' text engine; like the windows, for the test's own thread.</summary>
    internal static TextRasterizer Rasterizer => Text.Value.Rasterizer;

    public Runtime Runtime { get; }

    internal WindowHost Host { get; }

    /// <summary>Resizes the window and runs frames until the window reports the new size.</summary>
    public void Resize(int width, int height)
    {
        Host.Resize(width, height);
        for (var i = 0; i < 60 && Runtime.Platform.DisplayResolution != new Engine.Platform.Resolution(width, height); i++)
        {
            Host.RunFrame();
        }

        Assert.Equal(new Engine.Platform.Resolution(width, height), Runtime.Platform.DisplayResolution);
    }

    public SKBitmap Screenshot(string path)
    {
        Host.Screenshot(path);
        return SKBitmap.Decode(path) ?? throw new InvalidOperationException("No screenshot at " + path);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Opens the window, trying again a little later when the display refuses it: on a machine
    /// busy with other displays the window library now and then fails to connect.
    /// </summary>
    private WindowHost Open(int width, int height, bool fastClock)
    {
        for (var attempt = 1; ; attempt++)
        {
            var host = new WindowHost(Runtime, new WindowSize(width, height), Assets, Task.FromResult(Text.Value)) { FastClock = fastClock };
            try
            {
                host.Open();
                return host;
            }
            catch (WindowUnavailableException) when (attempt < 3)
            {
                Thread.Sleep(200);
            }
        }
    }
}
