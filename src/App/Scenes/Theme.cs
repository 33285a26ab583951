using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// The shapes, sizes and neutral colours the scene layouts use. The three theme colours are not
/// here: each screen's <c>SetGameName</c> paints them from the catalogue when the screen first runs.
/// </summary>
internal static class Theme
{
    public const float TitleSize = 56;
    public const float HeadlineSize = 64;
    public const float CaptionSize = 50;
    public const float SmallCaptionSize = 44;
    public const float BodySize = 44;
    public const float GuideSize = 40;
    public const float Radius = 36;

    /// <summary>Everything a screen shows ends above the bottom banner strip.</summary>
    public const float ContentBottom = 1740;

    /// <summary>Where a screen's content starts, below its title bar.</summary>
    public const float ContentTop = 310;

    /// <summary>Where lists start and end: below the title bar with a little space, above the banner, inside the margins.</summary>
    public static readonly Rect ContentArea = new(60, ContentTop + 20, 960, ContentBottom - ContentTop - 20);

    public static readonly Rect BackRect = new(40, 40, 240, 100);
    public static readonly Rect TitleRect = new(60, 150, 960, 155);

    public static readonly Color Background = new(18, 24, 32);
    public static readonly Color Card = new(34, 44, 58);
    /// <summary>Behind the step numbers that are not the current one.</summary>
    public static readonly Color Track = new(42, 50, 60);

    /// <summary>Progress tracks, the steps' connector and scrollbars: at least 3:1 against the background and the cards.</summary>
    public static readonly Color Rail = new(110, 122, 140);
    public static readonly Color BodyText = new(236, 240, 244);
    /// <summary>
    /// The middle of every button, inside an edge of the theme's button colour: the theme's caption
    /// colour is barely lighter than its button colour, and on this face it reads clearly.
    /// </summary>
    public static readonly Color ButtonFace = new(10, 38, 40);

    /// <summary>Canvas pixels of the theme's button colour around a button's face.</summary>
    public const float ButtonEdge = 8;

    /// <summary>Behind skin previews: light enough for the darkest skin, dark enough for the lightest.</summary>
    public static readonly Color PreviewCard = new(84, 98, 116);

    public static readonly Color Backdrop = new(0, 0, 0, 170);
    public static readonly Color ToastBackground = new(10, 12, 16, 220);

    /// <summary>A button before the theme is painted on it, or when the theme's colour does not parse.</summary>
    public static readonly Color UnpaintedButton = new(64, 76, 92);
}
