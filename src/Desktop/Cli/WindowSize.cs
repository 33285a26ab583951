using System.Globalization;

namespace AddonCatalogue.Desktop.Cli;

/// <summary>A window size in pixels, written "WxH".</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public static readonly WindowSize Default = new(AppInfo.DefaultWindowWidth, AppInfo.DefaultWindowHeight);

    public static WindowSize Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 100 and <= 16384 && h is >= 100 and <= 16384)
        {
            return new WindowSize(w, h);
        }

        throw new UsageException($"--size: '{text}' is not WxH with each side from 100 to 16384 (for example 540x960)");
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
