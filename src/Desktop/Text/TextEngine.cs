using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Text;

/// <summary>
/// The bundled fonts and a rasteriser, made off the main thread while the window opens: the first
/// layout of a process loads the native libraries and the faces, which takes far longer than any later one.
/// </summary>
internal sealed class TextEngine : IDisposable
{
    private const string WarmUpText = "Add-ons Привет مرحبا بك 123";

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

    /// <summary>Starts making the engine on the thread pool.</summary>
    public static Task<TextEngine> Start(string assetsDir) => Task.Run(() => Create(assetsDir));

    public void Dispose() => Fonts.Dispose();
}
