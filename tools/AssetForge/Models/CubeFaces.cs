using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Models;

/// <summary>
/// Where a cube's six faces lie on the model texture (the game's box layout), for painting
/// details on them. Coordinates given to the helpers are relative to the named face.
/// </summary>
internal sealed record CubeFaces(PixelImage Image, FaceRect Top, FaceRect Bottom, FaceRect Right, FaceRect Front, FaceRect Left, FaceRect Back)
{
    public IEnumerable<FaceRect> Sides => [Right, Front, Left, Back];

    /// <summary>Paints a rectangle on the front face.</summary>
    public CubeFaces OnFront(int x, int y, int w, int h, Rgba c) => On(Front, x, y, w, h, c);

    public CubeFaces OnTop(int x, int y, int w, int h, Rgba c) => On(Top, x, y, w, h, c);

    /// <summary>A band of rows all around the four sides, counted from the top.</summary>
    public CubeFaces Band(int row, int rows, Rgba c)
    {
        foreach (var side in Sides)
        {
            On(side, 0, row, side.W, rows, c);
        }

        return this;
    }

    /// <summary>A band of columns down the front and back, counted from the left.</summary>
    public CubeFaces Stripe(int column, int columns, Rgba c)
    {
        On(Front, column, 0, columns, Front.H, c);
        return On(Back, Back.W - column - columns, 0, columns, Back.H, c);
    }

    private CubeFaces On(FaceRect face, int x, int y, int w, int h, Rgba c)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        Image.Rect(face.X + x0, face.Y + y0, Math.Min(w - (x0 - x), face.W - x0), Math.Min(h - (y0 - y), face.H - y0), c);
        return this;
    }
}
