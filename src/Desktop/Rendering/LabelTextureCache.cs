using AddonCatalogue.Desktop.Text;
using AddonCatalogue.Engine.Ui;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// One texture per label, made again only when what its pixels depend on changes. Textures of labels
/// that are destroyed, or have not been drawn for a while, are freed.
/// </summary>
internal sealed class LabelTextureCache(Func<TextEngine> text) : IDisposable
{
    /// <summary>Drawn frames a hidden label keeps its texture, so panels that come back need no new text.</summary>
    private const long KeepUnusedFrames = 600;

    private readonly Dictionary<Label, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Label> stale = [];
    private long frame;

    /// <summary>Textures made so far, first ones included.</summary>
    public int Rebuilds { get; private set; }

    public int Count => entries.Count;

    public Entry? Get(Label label, in TextRequest request)
    {
        if (entries.TryGetValue(label, out var entry) && entry.Request == request)
        {
            entry.LastUsed = frame;
            return entry.Texture is null ? null : entry;
        }

        if (entry?.Texture is { } old)
        {
            Raylib.UnloadTexture(old);
        }

        entry = new Entry(request) { LastUsed = frame };
        var engine = text();
        using (var raster = engine.TakePrepared(request) ?? engine.Rasterizer.Rasterize(request))
        {
            if (raster is not null)
            {
                entry.Texture = Upload(raster);
                entry.Top = raster.Top;
            }
        }

        Rebuilds++;
        entries[label] = entry;
        return entry.Texture is null ? null : entry;
    }

    /// <summary>Frees what is gone; called once after each drawn frame.</summary>
    public void EndFrame()
    {
        foreach (var (label, entry) in entries)
        {
            if (label.IsDestroyed || frame - entry.LastUsed > KeepUnusedFrames)
            {
                stale.Add(label);
            }
        }

        foreach (var label in stale)
        {
            if (entries.Remove(label, out var entry) && entry.Texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        stale.Clear();
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
        {
            if (entry.Texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        entries.Clear();
    }

    private static unsafe Texture2D Upload(RasterizedText raster)
    {
        var bitmap = raster.Bitmap;
        var image = new Raylib_cs.Image
        {
            Data = (void*)bitmap.GetPixels(),
            Width = bitmap.Width,
            Height = bitmap.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        return Raylib.LoadTextureFromImage(image);
    }

    internal sealed class Entry(TextRequest request)
    {
        public TextRequest Request { get; } = request;

        public Texture2D? Texture { get; set; }

        /// <summary>Framebuffer pixels from the box's top to the texture's first row.</summary>
        public int Top { get; set; }

        public long LastUsed { get; set; }
    }
}
