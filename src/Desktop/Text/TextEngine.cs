using System.Collections.Concurrent;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// The bundled fonts and a rasteriser, made off the main thread while the window opens: the first
/// layout of a process loads the native libraries and the faces, which takes far longer than any later one.
/// It also paints ahead the labels the first frame will show, so that frame only uploads them.
/// </summary>
internal sealed class TextEngine : IDisposable
{
    private const string WarmUpText = "Add-ons Привет مرحبا بك 123";

    private readonly ConcurrentDictionary<TextRequest, RasterizedText> prepared = new();

    private TextEngine(FontLibrary fonts)
    {
        Fonts = fonts;
        Rasterizer = new TextRasterizer(fonts);
    }

    public FontLibrary Fonts { get; }

    public TextRasterizer Rasterizer { get; }

    public static TextEngine Create(string assetsDir, bool warmUp = true)
    {
        var engine = new TextEngine(new FontLibrary(Path.Combine(assetsDir, "fonts")));
        if (warmUp)
        {
            foreach (var bold in new[] { false, true })
            {
                using var _ = engine.Rasterizer.Rasterize(new TextRequest(WarmUpText, 24, Color.White, 400, 60, TextAlign.Start, VerticalAlign.Top, true, bold));
            }
        }

        return engine;
    }

    /// <summary>Starts making the engine on the thread pool, and painting <paramref name="prepare"/> ahead.</summary>
    public static Task<TextEngine> Start(string assetsDir, IReadOnlyList<TextRequest>? prepare = null) => Task.Run(() =>
    {
        var engine = Create(assetsDir);
        foreach (var request in prepare ?? [])
        {
            try
            {
                if (engine.Rasterizer.Rasterize(request) is { } raster && !engine.prepared.TryAdd(request, raster))
                {
                    raster.Dispose();
                }
            }
            catch (InsufficientMemoryException)
            {
                // Left to the frame that draws it, which says so.
            }
        }

        return engine;
    });

    /// <summary>A picture painted ahead for exactly this request, handed over once.</summary>
    public RasterizedText? TakePrepared(in TextRequest request) =>
        !prepared.IsEmpty && prepared.TryRemove(request, out var raster) ? raster : null;

    public void Dispose()
    {
        foreach (var raster in prepared.Values)
        {
            raster.Dispose();
        }

        prepared.Clear();
        Fonts.Dispose();
    }
}
