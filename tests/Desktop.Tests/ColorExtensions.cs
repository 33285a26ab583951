using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using SkiaSharp;

namespace AddonCatalogue.Desktop.Tests;

internal static class ColorExtensions
{
    /// <summary>The colour as a pressed button shows it.</summary>
    public static Color Shade(this Color c) =>
        new((byte)(c.R * WidgetPaint.PressedShade), (byte)(c.G * WidgetPaint.PressedShade), (byte)(c.B * WidgetPaint.PressedShade), c.A);

    /// <summary>The colour as a hovered button shows it.</summary>
    public static Color Lift(this Color c) => new(Lift(c.R), Lift(c.G), Lift(c.B), c.A);

    /// <summary>The colour of a screenshot's pixel.</summary>
    public static Color Pixel(this SKBitmap shot, float x, float y)
    {
        var c = shot.GetPixel((int)x, (int)y);
        return new Color(c.Red, c.Green, c.Blue, c.Alpha);
    }

    private static byte Lift(byte channel) => (byte)MathF.Round(channel + ((255 - channel) * WidgetPaint.HoverLift));
}
