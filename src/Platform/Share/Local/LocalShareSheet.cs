using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Overlays;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Platform.Share.Local;

/// <summary>
/// An in-window chooser on the overlay layer, titled as asked: <c>share-copy</c> puts the text on
/// the clipboard and says so for a moment (<c>share-copied</c>), <c>share-email</c> opens a mail with the text as its body, <c>share-cancel</c>
/// and the Back key close it. One sheet at a time: sharing again replaces the open one.
/// </summary>
public sealed class LocalShareSheet(Runtime runtime, IClipboard clipboard) : IShareSheet
{
    public const string NodeName = "share-sheet";
    public const string CopyButton = "share-copy";
    public const string EmailButton = "share-email";
    public const string CancelButton = "share-cancel";
    public const string CopiedToast = "share-copied";
    public const string TextNode = "text";

    /// <summary>The shared text's size: the body text's, as on the app's screens.</summary>
    public const float LinkSize = 44;

    /// <summary>Room for the text without a measure, and the most it takes with one: four lines.</summary>
    private const float LinkRoom = 250;

    /// <summary>Where the card ends: just above the banner.</summary>
    private const float CardBottom = 1730;

    /// <summary>How long the copy's confirmation shows.</summary>
    public const double CopiedSeconds = 2;

    /// <summary>Where the confirmation shows: the band above the banner that the screens keep free for their notices.</summary>
    public static readonly Rect CopiedRect = new(60, 1662, 960, 100);

    private static readonly LocalizedString CopyCaption = new("Copy link", "Копировать ссылку", "Copiar enlace", "Copiar link", "نسخ الرابط");
    private static readonly LocalizedString EmailCaption = new("E-mail", "Эл. почта", "Correo", "E-mail", "البريد الإلكتروني");
    private static readonly LocalizedString CancelCaption = new("Cancel", "Отмена", "Cancelar", "Cancelar", "إلغاء");
    private static readonly LocalizedString Copied = new("Link copied", "Ссылка скопирована", "Enlace copiado", "Link copiado", "تم نسخ الرابط");

    private Node? sheet;
    private Node? copied;

    /// <summary>The sheet's node while it is open.</summary>
    public Node? Sheet => sheet;

    public void Share(string text, string mimeType, string title)
    {
        ArgumentNullException.ThrowIfNull(text);
        Close();
        var language = runtime.Platform.SystemLanguage;
        var root = OverlayUi.Screen(NodeName, OverlayUi.Dim);
        var card = OverlayUi.Box(root, "card", new Rect(90, 0, 900, 0), OverlayUi.AppCard, 40);
        card.AddComponent<KeptInView>();
        OverlayUi.Text(card, "title", new Rect(60, 30, 780, 110), title ?? string.Empty, 56, OverlayUi.AppText, bold: true);

        // The link at body size, wrapped; the card grows up from above the banner to hold it.
        var link = OverlayUi.Text(card, TextNode, new Rect(60, 150, 780, LinkRoom), text, LinkSize, OverlayUi.AppText, TextAlign.Start);
        link.VerticalAlign = VerticalAlign.Top;
        var linkHeight = runtime.Platform.TextMeasure is { } measure ? Math.Min(LinkRoom, MathF.Ceiling(measure.Measure(link, 780).Height) + 10) : LinkRoom;
        link.Node!.Rect = link.Node.Rect with { Height = linkHeight };
        var buttons = 150 + linkHeight + 30;
        OverlayUi.AppStyled(card, CopyButton, new Rect(60, buttons, 780, 120), CopyCaption.For(language), () => Copy(text));
        OverlayUi.AppStyled(card, EmailButton, new Rect(60, buttons + 140, 780, 120), EmailCaption.For(language), () => Email(text));
        OverlayUi.AppStyled(card, CancelButton, new Rect(60, buttons + 290, 780, 120), CancelCaption.For(language), Close);
        var height = buttons + 450;
        card.Rect = card.Rect with { Y = CardBottom - height, Height = height };
        root.AddComponent(new OverlayBackKey { OnBack = Close });
        runtime.Overlay.Add(root);
        sheet = root;
    }

    /// <summary>A mailto: address with the text as its body.</summary>
    public static string MailAddress(string text) => "mailto:?body=" + Uri.EscapeDataString(text);

    private void Copy(string text)
    {
        clipboard.SetText(text);
        runtime.Platform.Log.Info("Share: the text is on the clipboard.");
        Close();
        ShowCopied();
    }

    /// <summary>A short confirmation in the user's language; a new copy replaces the one still showing.</summary>
    private void ShowCopied()
    {
        copied?.Destroy();
        var toast = new Node(CopiedToast, CopiedRect);
        toast.AddComponent(new Image { Color = new Color(10, 12, 16, 220), CornerRadius = CopiedRect.Height / 2 });
        OverlayUi.Text(toast, "text", new Rect(0, 0, CopiedRect.Width, CopiedRect.Height), Copied.For(runtime.Platform.SystemLanguage), 40, OverlayUi.AppText);
        runtime.Overlay.Add(toast);
        copied = toast;
        runtime.Schedule(CopiedSeconds, () =>
        {
            if (ReferenceEquals(copied, toast))
            {
                copied = null;
            }

            toast.Destroy();
        });
    }

    private void Email(string text)
    {
        Close();
        runtime.Platform.OpenAddress(MailAddress(text));
    }

    private void Close()
    {
        sheet?.Destroy();
        sheet = null;
    }
}
