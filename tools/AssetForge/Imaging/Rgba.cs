using System.Globalization;

namespace AddonCatalogue.AssetForge.Imaging;

/// <summary>A straight-alpha colour.</summary>
internal readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Rgba Hex(string text)
    {
        var s = text.TrimStart('#');
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return s.Length == 8
            ? new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Moves each channel towards black (negative) or white (positive) by a step of 0..255.</summary>
    public Rgba Shade(int step)
    {
        static byte Move(byte c, int s) => (byte)Math.Clamp(s < 0 ? c + (c * s / 255) : c + ((255 - c) * s / 255), 0, 255);
        return new Rgba(Move(R, step), Move(G, step), Move(B, step), A);
    }

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Integer mix of two colours, t in 0..256.</summary>
    public static Rgba Mix(Rgba a, Rgba b, int t) => new(
        (byte)((a.R * (256 - t) + b.R * t) >> 8),
        (byte)((a.G * (256 - t) + b.G * t) >> 8),
        (byte)((a.B * (256 - t) + b.B * t) >> 8),
        (byte)((a.A * (256 - t) + b.A * t) >> 8));
}
