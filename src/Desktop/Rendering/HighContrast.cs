using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// The high-contrast theme, applied as the scene is drawn so the scene keeps its own colours: every
/// opaque colour becomes black or white, whichever it is nearer in contrast, so text and what it
/// lies on end up 21:1 apart; dark shapes other than the background (cards, tracks, quiet buttons)
/// and every control get a white edge, and the focus ring is yellow between black edges.
/// </summary>
internal static class HighContrast
{
    public static readonly Color Ring = new(255, 255, 0);

    /// <summary>Screen backgrounds are darker than this, and get no edge.</summary>
    private const double BackgroundLuminance = 0.012;

    /// <summary>At this relative luminance a colour contrasts equally with black and with white.</summary>
    private const double Middle = 0.179;

    /// <summary>Canvas pixels of the white edge.</summary>
    private const float EdgeWidth = 5;

    public static Color Map(Color c)
    {
        var dark = Luminance(c) < Middle;
        if (c.A == 255)
        {
            return dark ? Color.Black : Color.White;
        }

        // Dims and plates stay see-through but go darker; light washes (hover) stay as they are.
        return dark && c.A > 0 ? Color.Black.WithAlpha(Math.Max(c.A, (byte)220)) : c;
    }

    /// <summary>The commands to draw in place of one: its colours mapped, and an edge where one is wanted.</summary>
    public static void Add(in DrawCommand command, List<DrawCommand> into)
    {
        switch (command.Kind)
        {
            case DrawKind.Fill:
                into.Add(command with { Color = Map(command.Color) });
                if (command.Color.A == 255 && Luminance(command.Color) < Middle && (command.Control || Luminance(command.Color) >= BackgroundLuminance))
                {
                    into.Add(new DrawCommand(DrawKind.Outline, command.Rect, Color.White, command.CornerRadius, LineWidth: EdgeWidth));
                }

                break;
            case DrawKind.Outline:
                into.Add(command with { Color = command.Color == DrawListBuilder.RingHalo ? Color.Black : Ring });
                break;
            default:
                into.Add(command);
                break;
        }
    }

    /// <summary>Relative luminance, 0 for black to 1 for white.</summary>
    public static double Luminance(Color c)
    {
        static double Linear(byte channel)
        {
            var v = channel / 255.0;
            return v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        }

        return (0.2126 * Linear(c.R)) + (0.7152 * Linear(c.G)) + (0.0722 * Linear(c.B));
    }
}
