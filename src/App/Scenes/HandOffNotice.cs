using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Content;
using AddonCatalogue.Platform.Share;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// Tells the user where an add-on went when no program took it: over the <c>notice-backdrop</c>,
/// the <c>notice</c> card's <c>title</c> and <c>message</c>, the data folder's path in
/// <c>path-well/path</c> with <c>copy</c> to put it on the clipboard, and <c>ok</c>; when its folder
/// was opened instead, only a line saying so and <c>ok</c>. <c>ok</c>, the Back key and a press
/// beside the card close it. Hidden until a hand-off shows it.
/// </summary>
internal sealed class HandOffNotice : Component, IBackKeyHandler
{
    private const float Width = 900;
    private const float Height = 710;
    private const float ButtonsTop = 540;
    private static readonly Rect ShortMessage = new(40, 190, Width - 80, 120);
    private static readonly Rect LongMessage = new(40, 190, Width - 80, 330);
    private static readonly Rect CopyRect = new(40, ButtonsTop, 500, 130);
    private static readonly Rect OkRect = new(560, ButtonsTop, 300, 130);
    private static readonly Rect OkAloneRect = new(300, ButtonsTop, 300, 130);

    private Image backdrop = null!;
    private LocalizedText title = null!;
    private LocalizedText message = null!;
    private Node pathWell = null!;
    private Label path = null!;
    private Button copy = null!;
    private LocalizedText copyCaption = null!;
    private Button ok = null!;

    /// <summary>The backdrop, which fills the stage behind the card.</summary>
    public Node Backdrop => backdrop.Node!;

    /// <summary>The folder the notice names; null while it shows none.</summary>
    public string? Folder { get; private set; }

    /// <summary>The hidden notice, its backdrop and card the last children of <paramref name="parent"/> so far.</summary>
    public static HandOffNotice Build(Node parent)
    {
        var backdrop = ScreenLayout.Picture(parent, "notice-backdrop", Canvas.Bounds, radius: 0, active: false, color: Theme.Backdrop);
        backdrop.RaycastTarget = true;
        backdrop.Node!.AddComponent<BannerShade>();
        var dismiss = backdrop.Node.AddComponent<Button>();

        var node = parent.AddChild("notice", new Rect((Canvas.Width - Width) / 2, (Canvas.Height - Height) / 2, Width, Height));
        node.SetActive(false);
        node.AddComponent<MirrorLayout>();
        node.AddComponent<KeptInView>();
        node.AddComponent(new Image { Color = Theme.Card, CornerRadius = 48, RaycastTarget = true });
        var layout = new ScreenLayout(node);
        var titleLabel = layout.Title(node, "title", DeliveryTexts.NoProgramTitle, new Rect(40, 40, Width - 80, 140), Theme.CaptionSize);
        var messageLabel = layout.Text(node, "message", DeliveryTexts.SavedIn, ShortMessage, align: TextAlign.Center);
        var well = ScreenLayout.Picture(node, "path-well", new Rect(40, 315, Width - 80, 205), radius: 24, color: Theme.Background);
        var pathLabel = layout.Text(well.Node!, "path", null, new Rect(30, 15, Width - 140, 175), Theme.GuideSize);
        var copyButton = layout.Button(node, "copy", DeliveryTexts.CopyPath, CopyRect, size: Theme.SmallCaptionSize);
        var okButton = layout.Button(node, "ok", DeliveryTexts.Ok, OkRect, size: Theme.SmallCaptionSize);
        layout.Paint();

        var notice = node.AddComponent(new HandOffNotice
        {
            backdrop = backdrop,
            title = Localized(titleLabel),
            message = Localized(messageLabel),
            pathWell = well.Node!,
            path = pathLabel,
            copy = copyButton,
            copyCaption = Localized(copyButton.Node!.Require("caption").RequireComponent<Label>()),
            ok = okButton,
        });
        copyButton.OnClick(notice.Copy);
        okButton.OnClick(notice.Close);
        dismiss.OnClick(notice.Close);
        return notice;
    }

    /// <summary>
    /// Says what became of an add-on that no program took: its folder opened instead, or nothing
    /// opened and the file waits in <paramref name="folder"/>. A notice already up shows the newer one.
    /// </summary>
    public void Show(OpenOutcome outcome, string folder)
    {
        var byHand = outcome == OpenOutcome.FolderOpened;
        Folder = byHand ? null : folder;
        title.Show(outcome == OpenOutcome.NoOpener ? DeliveryTexts.NotOpenedTitle : DeliveryTexts.NoProgramTitle);
        message.Show(byHand ? DeliveryTexts.FolderOpened : DeliveryTexts.SavedIn);
        copyCaption.Show(DeliveryTexts.CopyPath);
        path.Text = folder;
        pathWell.SetActive(!byHand);
        copy.Node!.SetActive(!byHand);
        Place(message.Node!, byHand ? LongMessage : ShortMessage);
        Place(ok.Node!, byHand ? OkAloneRect : OkRect);
        Place(copy.Node!, CopyRect);
        Backdrop.SetActive(true);
        Node!.SetActive(true);
    }

    public void Close()
    {
        Node!.SetActive(false);
        Backdrop.SetActive(false);
        Folder = null;
    }

    /// <summary>Puts the folder's path on the clipboard and says so on the button.</summary>
    public void Copy()
    {
        if (Folder is null || Runtime.Services.Find<IClipboard>() is not { } clipboard)
        {
            return;
        }

        clipboard.SetText(Folder);
        Runtime.Platform.Log.Info("Hand-off notice: the folder's path is on the clipboard.");
        copyCaption.Show(DeliveryTexts.PathCopied);
    }

    public bool OnBackKey()
    {
        Close();
        return true;
    }

    private static LocalizedText Localized(Label label) => label.Node!.RequireComponent<LocalizedText>();

    /// <summary>Where a child goes, laid out from the left, turned round while the card reads right to left.</summary>
    private void Place(Node child, Rect rect) =>
        child.Rect = Node!.RequireComponent<MirrorLayout>().Mirrored ? MirrorLayout.Turned(rect, Width) : rect;
}
