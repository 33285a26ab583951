using AddonCatalogue.Engine.Platform;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Pictures of the assets folder as textures, loaded when first drawn; a missing one is logged once
/// and drawn as nothing. A picture not drawn for <see cref="KeepUnusedFrames"/> drawn frames is
/// freed, and loaded again if its screen comes back. The pictures are pixel art, stored small:
/// they are scaled with hard edges (point filtering, no mipmaps), which also keeps texture memory
/// and the first frame small.
/// </summary>
internal sealed class SpriteCache(string assetsDir, PlatformLog log) : IDisposable
{
    private readonly Dictionary<string, Entry> textures = new(StringComparer.Ordinal);
    private readonly List<string> stale = [];
    private long frame;

    /// <summary>Drawn frames an undrawn picture is kept, so screens that come back soon load nothing.</summary>
    public int KeepUnusedFrames { get; set; } = 600;

    /// <summary>Pictures loaded so far, loads again after a free included.</summary>
    public int Loaded { get; private set; }

    /// <summary>Pictures held as textures now.</summary>
    public int Count { get; private set; }

    public Texture2D? Get(string assetPath)
    {
        if (!textures.TryGetValue(assetPath, out var entry))
        {
            entry = new Entry(Load(assetPath));
            if (entry.Texture is null)
            {
                log.Error($"Picture not found or unreadable: {assetPath}");
            }

            textures[assetPath] = entry;
        }

        entry.LastUsed = frame;
        return entry.Texture;
    }

    /// <summary>Frees the pictures gone unused; called once after each drawn frame.</summary>
    public void EndFrame()
    {
        foreach (var (path, entry) in textures)
        {
            if (entry.Texture is not null && frame - entry.LastUsed > KeepUnusedFrames)
            {
                stale.Add(path);
            }
        }

        foreach (var path in stale)
        {
            if (textures.Remove(path, out var entry))
            {
                Unload(entry);
            }
        }

        stale.Clear();
        frame++;
    }

    public void Dispose()
    {
        foreach (var entry in textures.Values)
        {
            Unload(entry);
        }

        textures.Clear();
    }

    private Texture2D? Load(string assetPath)
    {
        var file = Path.Combine(assetsDir, assetPath);
        if (!File.Exists(file))
        {
            return null;
        }

        var loaded = Raylib.LoadTexture(file);
        if (loaded.Id == 0)
        {
            return null;
        }

        Raylib.SetTextureFilter(loaded, TextureFilter.Point);
        Loaded++;
        Count++;
        return loaded;
    }

    private void Unload(Entry entry)
    {
        if (entry.Texture is { } t)
        {
            Raylib.UnloadTexture(t);
            Count--;
        }
    }

    private sealed class Entry(Texture2D? texture)
    {
        public Texture2D? Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}
