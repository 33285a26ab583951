using AddonCatalogue.Engine.Platform;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Pictures of the assets folder as textures, each loaded once; a missing one is logged once and
/// drawn as nothing. The pictures are pixel art, stored small: they are scaled with hard edges
/// (point filtering, no mipmaps), which also keeps texture memory and the first frame small.
/// </summary>
internal sealed class SpriteCache(string assetsDir, PlatformLog log) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public int Loaded { get; private set; }

    public Texture2D? Get(string assetPath)
    {
        if (textures.TryGetValue(assetPath, out var cached))
        {
            return cached;
        }

        Texture2D? texture = null;
        var file = Path.Combine(assetsDir, assetPath);
        if (File.Exists(file))
        {
            var loaded = Raylib.LoadTexture(file);
            if (loaded.Id != 0)
            {
                Raylib.SetTextureFilter(loaded, TextureFilter.Point);
                texture = loaded;
                Loaded++;
            }
        }

        if (texture is null)
        {
            log.Error($"Picture not found or unreadable: {assetPath}");
        }

        textures[assetPath] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in textures.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        textures.Clear();
    }
}
