using System.Globalization;

namespace AddonCatalogue.Engine;

/// <summary>Parses HTML colour texts: "#RGB", "#RRGGBB" and "#RRGGBBAA".</summary>
public static class HtmlColor
{
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text is null || text.Length < 4 || text[0] != '#')
        {
            return false;
        }

        var hex = text.AsSpan(1);
        foreach (var c in hex)
        {
            if (!char.IsAsciiHexDigit(c))
            {
                return false;
            }
        }

        switch (hex.Length)
        {
            case 3:
                color = new Color(Nibble(hex[0]), Nibble(hex[1]), Nibble(hex[2]));
                return true;
            case 6:
                color = new Color(Byte(hex[..2]), Byte(hex[2..4]), Byte(hex[4..6]));
                return true;
            case 8:
                color = new Color(Byte(hex[..2]), Byte(hex[2..4]), Byte(hex[4..6]), Byte(hex[6..8]));
                return true;
            default:
                return false;
        }
    }

    private static byte Nibble(char c)
    {
        var v = byte.Parse(c.ToString(), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return (byte)(v * 17);
    }

    private static byte Byte(ReadOnlySpan<char> pair) =>
        byte.Parse(pair, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
}
