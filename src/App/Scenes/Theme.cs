using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Scenes;

/// <summary>The colours and type sizes the scene layouts use.</summary>
internal static class Theme
{
    public const float TitleSize = 68;
    public const float CaptionSize = 52;
    public const float BodySize = 44;
    public const float Radius = 36;

    public static readonly Color Background = new(18, 24, 32);
    public static readonly Color Card = new(34, 44, 58);
    public static readonly Color BodyText = new(236, 240, 244);
    public static readonly Color Backdrop = new(0, 0, 0, 170);
    public static readonly Color ToastBackground = new(10, 12, 16, 220);

    public static Color Button => Parse(morxentolnedfor.ButtonColor);

    public static Color Caption => Parse(morxentolnedfor.ButtonTextColor);

    public static Color Title => Parse(morxentolnedfor.TitleColor);

    private static Color Parse(string html) => HtmlColor.TryParse(html, out var color) ? color : Color.White;
}
