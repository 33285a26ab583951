using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Skins;

/// <summary>Paints a 64 x 64 humanoid texture box by box, with the game's UV layout.</summary>
internal sealed class SkinCanvas
{
    private static readonly Face[] Sides = [Face.Right, Face.Front, Face.Left, Face.Back];

    public PixelImage Image { get; } = new(SkinLayout.Size, SkinLayout.Size);

    /// <summary>Light falls from the top front: sides and back a little darker, bottoms darkest.</summary>
    public static int ShadeOf(Face face) => face switch
    {
        Face.Top => 24,
        Face.Bottom => -56,
        Face.Right or Face.Left => -30,
        Face.Back => -16,
        _ => 0,
    };

    private static SkinBox BoxOf(BodyPart part, bool overlay) =>
        overlay ? SkinLayout.Overlay(part) : SkinLayout.Base(part);

    /// <summary>Every face of the box in one colour.</summary>
    public SkinCanvas Box(BodyPart part, Rgba c, bool overlay = false)
    {
        var box = BoxOf(part, overlay);
        foreach (var face in Enum.GetValues<Face>())
        {
            var r = box[face];
            Image.Rect(r.X, r.Y, r.W, r.H, c.Shade(ShadeOf(face)));
        }

        return this;
    }

    /// <summary>A band of rows round the four sides; the top or bottom face joins in when the band reaches it.</summary>
    public SkinCanvas Rows(BodyPart part, int from, int count, Rgba c, bool overlay = false)
    {
        var box = BoxOf(part, overlay);
        foreach (var face in Sides)
        {
            var r = box[face];
            Image.Rect(r.X, r.Y + from, r.W, Math.Min(count, r.H - from), c.Shade(ShadeOf(face)));
        }

        if (from == 0)
        {
            var t = box[Face.Top];
            Image.Rect(t.X, t.Y, t.W, t.H, c.Shade(ShadeOf(Face.Top)));
        }

        if (from + count >= box.H)
        {
            var b = box[Face.Bottom];
            Image.Rect(b.X, b.Y, b.W, b.H, c.Shade(ShadeOf(Face.Bottom)));
        }

        return this;
    }

    /// <summary>A rectangle on one face, in that face's own pixel coordinates.</summary>
    public SkinCanvas On(BodyPart part, Face face, int x, int y, int w, int h, Rgba c, bool overlay = false)
    {
        var r = BoxOf(part, overlay)[face];
        Image.Rect(r.X + x, r.Y + y, Math.Min(w, r.W - x), Math.Min(h, r.H - y), c.Shade(ShadeOf(face)));
        return this;
    }

    public SkinCanvas Front(BodyPart part, int x, int y, int w, int h, Rgba c, bool overlay = false) =>
        On(part, Face.Front, x, y, w, h, c, overlay);

    /// <summary>Fabric or fur grain: darker and lighter single pixels over every face of the box.</summary>
    public SkinCanvas Grain(BodyPart part, Rng rng, int percent = 14)
    {
        var box = SkinLayout.Base(part);
        foreach (var face in Enum.GetValues<Face>())
        {
            var r = box[face];
            for (var y = r.Y; y < r.Y + r.H; y++)
            {
                for (var x = r.X; x < r.X + r.W; x++)
                {
                    if (rng.Chance(percent))
                    {
                        Image[x, y] = Image[x, y].Shade(rng.Chance(50) ? -22 : 16);
                    }
                }
            }
        }

        return this;
    }
}
