using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Desktop.Tests;

internal static class ColorExtensions
{
    /// <summary>The colour as a pressed button shows it.</summary>
    public static Color Shade(this Color c) =>
        new((byte)(c.R * DrawListBuilder.PressedShade), (byte)(c.G * DrawListBuilder.PressedShade), (byte)(c.B * DrawListBuilder.PressedShade), c.A);

    /// <summary>The colour as a hovered button shows it.</summary>
    public static Color Lift(this Color c) => new(Lift(c.R), Lift(c.G), Lift(c.B), c.A);

    private static byte Lift(byte channel) => (byte)MathF.Round(channel + ((255 - channel) * DrawListBuilder.HoverLift));
}
