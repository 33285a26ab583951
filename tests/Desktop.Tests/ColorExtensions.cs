using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Desktop.Tests;

internal static class ColorExtensions
{
    /// <summary>The colour as a pressed button shows it.</summary>
    public static Color Shade(this Color c) =>
        new((byte)(c.R * DrawListBuilder.PressedShade), (byte)(c.G * DrawListBuilder.PressedShade), (byte)(c.B * DrawListBuilder.PressedShade), c.A);
}
