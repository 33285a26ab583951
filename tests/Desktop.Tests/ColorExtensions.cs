using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Tests;

internal static class ColorExtensions
{
    /// <summary>The colour as a pressed button shows it.</summary>
    public static Color Shade(this Color c) =>
        new((byte)(c.R * WidgetPaint.PressedShade), (byte)(c.G * WidgetPaint.PressedShade), (byte)(c.B * WidgetPaint.PressedShade), c.A);

    /// <summary>The colour as a hovered button shows it.</summary>
    public static Color Lift(this Color c) => new(Lift(c.R), Lift(c.G), Lift(c.B), c.A);

    private static byte Lift(byte channel) => (byte)MathF.Round(channel + ((255 - channel) * WidgetPaint.HoverLift));
}
