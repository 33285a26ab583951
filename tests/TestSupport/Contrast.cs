using AddonCatalogue.Engine;

namespace AddonCatalogue.TestSupport;

/// <summary>The WCAG measures of colour: relative luminance and the contrast ratio of two colours.</summary>
public static class Contrast
{
    /// <summary>0 for black to 1 for white.</summary>
    public static double Luminance(Color c) =>
        (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));

    /// <summary>1 to 21.</summary>
    public static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    private static double Linear(byte channel)
    {
        var v = channel / 255.0;
        return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
    }
}
