using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// The main scene on a stage wider than tall. Home spreads out: its header, the actions in rows
/// beneath it and the two catalogues large. A list and what was picked from it share the stage:
/// the add-on list beside the add-on's page (or its gate, progress or ready panel), the skin grid
/// beside the skin's page (or its guide), the list on the reading side's start. The list's partner
/// is shown beside it (the companion); of the two, the one whose way back only leads to the other
/// keeps its Back button and key quiet. The rating prompt, the toast and the start-up panel sit
/// in the middle. On the canvas, everything goes back exactly where it was built.
/// </summary>
internal sealed class WideLayout : StageFollower
{
    private const float Margin = 60;
    private const float Column = 1080;
    private const float PageColumn = 960;

    private readonly SavedRects rects = new();
    private readonly Dictionary<Node, bool> mirroredWhenSaved = [];
    private Node? quietBack;
    private bool arranging;

    public MainController Shell { get; init; } = null!;

    /// <summary>The toast and the dialogs, centred; the dialogs' backdrops fill the stage.</summary>
    public Node[] Centred { get; init; } = [];

    public Node[] Backdrops { get; init; } = [];

    /// <summary>The panel shown beside the current one; null when there is none.</summary>
    public Node? Companion { get; private set; }

    /// <summary>The panel whose Back button and key give way to its companion's.</summary>
    public Node? Quiet { get; private set; }

    internal Node[] Panels => Shell.Panels;

    private Node[] SkinPages => Shell.SkinPages;

    /// <summary>Whether the Back key of <paramref name="panel"/> gives way to the panel beside it.</summary>
    internal static bool IsQuiet(Node panel) =>
        panel.Parent?.Parent?.GetComponent<WideLayout>() is { } layout && layout.Quiet == panel;

    internal void Shown(Node panel)
    {
        if (!arranging && panel != Companion && Node?.Runtime is { Wide: true })
        {
            Lay(Runtime.Stage, panel);
        }
    }

    internal void Hidden(Node panel)
    {
        if (panel == Companion)
        {
            Companion = null;
        }
    }

    protected override void Arrange(Rect stage) =>
        Lay(stage, Panels.FirstOrDefault(p => p.ActiveSelf && p != Companion));

    private void Lay(Rect stage, Node? current)
    {
        if (arranging)
        {
            return;
        }

        arranging = true;
        try
        {
            PutBack();
            if (stage == Canvas.Bounds || current is null)
            {
                return;
            }

            var top = Math.Max(0, (stage.Height - Canvas.Height) / 2);
            var middle = (stage.Width - Canvas.Width) / 2;
            foreach (var node in Centred.Append(Shell.s1))
            {
                Move(node, node.Rect.Offset(middle, top));
            }

            Move(Shell.Node!, stage);
            foreach (var backdrop in Backdrops)
            {
                Move(backdrop, stage);
            }

            Keep(Shell.s2);
            Move(Shell.s2, stage);
            Home(stage, top);
            Pair(stage, top, current);
        }
        finally
        {
            arranging = false;
        }
    }

    /// <summary>Puts every moved node back, turned round if its screen has turned since, and hides the companion.</summary>
    private void PutBack()
    {
        var turned = mirroredWhenSaved.Where(p => p.Key.GetComponent<MirrorLayout>()!.Mirrored != p.Value).Select(p => p.Key).ToHashSet();
        var built = rects.Nodes.Where(n => Inside(n, turned)).Select(n => (n, MirrorLayout.Turned(rects.Built(n), rects.Built(n.Parent!).Width))).ToList();
        rects.Restore();
        foreach (var (node, rect) in built)
        {
            node.Rect = rect;
        }

        mirroredWhenSaved.Clear();
        quietBack?.SetActive(true);
        quietBack = null;
        Quiet = null;
        if (Companion is { } companion)
        {
            Companion = null;
            companion.SetActive(false);
        }
    }

    private static bool Inside(Node node, HashSet<Node> screens)
    {
        for (var p = node.Parent; p is not null; p = p.Parent)
        {
            if (screens.Contains(p))
            {
                return true;
            }
        }

        return false;
    }

    private void Move(Node node, Rect rect) => rects.Move(node, rect);

    /// <summary>
    /// Keeps where every node of a screen that is laid out anew was built, so that a turn of the
    /// screen while it is wide (which turns them all within their wide parents) is undone with them.
    /// </summary>
    private void Keep(Node screen)
    {
        mirroredWhenSaved.TryAdd(screen, screen.GetComponent<MirrorLayout>()!.Mirrored);
        KeepBelow(screen, rects);
    }

    private static void KeepBelow(Node node, SavedRects into)
    {
        foreach (var child in node.Children)
        {
            into.Move(child, child.Rect);
            KeepBelow(child, into);
        }
    }

    /// <summary>Moves a child of a screen to where it goes left to right, turned round when the screen reads right to left.</summary>
    private void Place(Node screen, Node child, Rect rect) =>
        Move(child, screen.GetComponent<MirrorLayout>()!.Mirrored ? MirrorLayout.Turned(rect, screen.Rect.Width) : rect);

    /// <summary>Header in the middle, the actions in rows beneath it, then the two catalogues side by side, as large as the stage leaves them.</summary>
    private void Home(Rect stage, float top)
    {
        var s2 = Shell.s2;
        var centre = stage.Width / 2;
        Place(s2, s2.Require("logo"), new Rect(centre - 90, top + 50, 180, 180));
        Place(s2, s2.Require("title"), new Rect(centre - 700, top + 240, 1400, 110));
        Place(s2, s2.Require("tagline"), new Rect(centre - 700, top + 350, 1400, 100));

        string[] actions = ["home-rate", "home-share", "home-policy", "home-help", "home-privacy", "home-settings", "home-exit"];
        const float ActionWidth = 465, ActionHeight = 150, Gap = 30;
        var fits = Math.Clamp((int)((stage.Width - (2 * Margin) + Gap) / (ActionWidth + Gap)), 1, actions.Length);
        var perRow = (int)Math.Ceiling(actions.Length / Math.Ceiling(actions.Length / (double)fits));
        var rows = (int)Math.Ceiling(actions.Length / (double)perRow);
        var rowWidth = (perRow * (ActionWidth + Gap)) - Gap;
        for (var i = 0; i < actions.Length; i++)
        {
            var x = centre - (rowWidth / 2) + (i % perRow * (ActionWidth + Gap));
            var action = s2.Require(actions[i]);
            var built = rects.Built(action);
            Place(s2, action, new Rect(x, top + 480 + (i / perRow * (ActionHeight + Gap)), ActionWidth, ActionHeight));

            // The caption keeps its margins in the button's new size.
            foreach (var child in action.Children)
            {
                var r = rects.Built(child);
                Move(child, r with { Width = ActionWidth - (built.Width - r.Width), Height = ActionHeight - (built.Height - r.Height) });
            }
        }

        // The catalogues grow into the rest of the stage, down to the banner.
        var cardsTop = top + 480 + (rows * (ActionHeight + Gap)) + 20;
        var bottom = stage.Height - (Canvas.Height - Theme.ContentBottom);
        var scale = Math.Max(1, Math.Min((bottom - cardsTop) / 520, (stage.Width - (2 * Margin)) / ((2 * 465) + (2 * Gap))));
        var card = new Rect(0, cardsTop, 465 * scale, 520 * scale);
        Card(s2, s2.Require("home-addons"), card with { X = centre - card.Width - (Gap * scale) }, scale);
        Card(s2, s2.Require("home-skins"), card with { X = centre + (Gap * scale) }, scale);
    }

    /// <summary>A catalogue card grown by <paramref name="scale"/>, its pictures and caption with it.</summary>
    private void Card(Node screen, Node card, Rect rect, float scale)
    {
        Place(screen, card, rect);
        Grow(card, scale);
    }

    private void Pair(Rect stage, float top, Node current)
    {
        var s = Shell;
        var pages = SkinPages;
        var (list, detail, quiet) = current switch
        {
            _ when current == s.s3 || current == s.s10 => (s.s3, s.s10, s.s10),
            _ when current == s.s11 || current == s.s12 || current == s.s14 => (s.s3, current, s.s3),
            _ when current == s.s9 => (s.s9, pages[Math.Clamp(SelectMod.SKIN, 1, pages.Length) - 1], pages[Math.Clamp(SelectMod.SKIN, 1, pages.Length) - 1]),
            _ when pages.Contains(current) => (s.s9, current, current),
            _ when current == s.s13 => (s.s9, s.s13, s.s9),
            _ => (null, current, null),
        };

        var detailWidth = stage.Width - Column - (3 * Margin);
        if (list is null || detailWidth < Column)
        {
            if (current != s.s2)
            {
                Move(current, current.Rect with { X = (stage.Width - Canvas.Width) / 2, Y = top });
            }

            return;
        }

        var rightToLeft = Languages.ChooseLanguage() == CatalogueLanguage.Arabic;
        var listX = rightToLeft ? stage.Width - Margin - Column : Margin;
        var detailX = rightToLeft ? Margin : (2 * Margin) + Column;
        Move(list, list.Rect with { X = listX, Y = top });
        if (detailWidth >= (2 * PageColumn) + (3 * Margin))
        {
            Keep(detail);
            Move(detail, new Rect(detailX, top, detailWidth, Canvas.Height));
            if (detail == s.s10)
            {
                AddonPage(detail, detailWidth);
            }
            else
            {
                Columns(detail, detailWidth, PictureColumn(detail));
            }
        }
        else
        {
            Move(detail, detail.Rect with { X = detailX + ((detailWidth - Column) / 2), Y = top });
        }

        var other = current == list ? detail : list;
        Companion = other;
        other.SetActive(true);
        Quiet = quiet;
        if (quiet!.Find("back") is { } back)
        {
            quietBack = back;
            back.SetActive(false);
        }
    }

    /// <summary>Where the pictures' column and the other one start on a page <paramref name="width"/> wide.</summary>
    private static (float Left, float Right) ColumnsAt(float width)
    {
        var left = (width - (2 * PageColumn) - Margin) / 2;
        return (left, left + PageColumn + Margin);
    }

    /// <summary>Where a child of <paramref name="page"/> was built, read left to right.</summary>
    private static Rect LeftToRight(Node page, Node child) =>
        page.GetComponent<MirrorLayout>()!.Mirrored ? MirrorLayout.Turned(child.Rect, Canvas.Width) : child.Rect;

    /// <summary>
    /// The pictures in one column (the highlight and its preview, the subjects and the screenshots
    /// one above the other), the description and the download in the other.
    /// </summary>
    private void AddonPage(Node page, float width)
    {
        var (left, right) = ColumnsAt(width);

        // Whatever the page holds keeps its place in the pictures' column unless placed below.
        foreach (var child in page.Children)
        {
            Place(page, child, LeftToRight(page, child).Offset(left - Margin, 0));
        }

        Title(page, page.Require("Name"), width);
        var shots = page.Require("shots");
        var shotsTop = page.Find("subjects") is { } subjects ? rects.Built(subjects).Bottom + 20 : Theme.ContentTop + 330;
        var shotHeight = (Theme.ContentBottom - shotsTop - 20) / 2;
        Place(page, shots, new Rect(left, shotsTop, PageColumn, Theme.ContentBottom - shotsTop));
        foreach (var shot in shots.Children)
        {
            var second = shot.Name.StartsWith("two", StringComparison.Ordinal);
            Move(shot, new Rect(0, second ? shotHeight + 20 : 0, PageColumn, shotHeight));
        }

        var about = page.Require("about");
        var height = Theme.ContentBottom - 200 - Theme.ContentTop;
        Place(page, about, new Rect(right, Theme.ContentTop, PageColumn, height));
        var track = about.Require("scrollbar");
        Move(track, track.Rect with { Height = height - 32 });
        Place(page, page.Require("download"), new Rect(right + 100, Theme.ContentBottom - 160, 760, 140));
    }

    private void Title(Node page, Node title, float width) =>
        Place(page, title, new Rect(Margin, Theme.TitleRect.Y, width - (2 * Margin), Theme.TitleRect.Height));

    /// <summary>What a panel beside a list shows in its pictures' column: the add-on, the skin and its model, or the skins of the guide.</summary>
    private string[] PictureColumn(Node panel) =>
        panel == Shell.s13 ? ["card", "picture-1", "picture-2", "picture-3"]
        : SkinPages.Contains(panel) ? ["card", "model", "one", "walk"]
        : ["addon"];

    /// <summary>
    /// The pictures grown into one column, as wide as the page leaves beside a column of the
    /// canvas's width and no taller than the content area; in the other, what else the panel shows
    /// (its text, actions and steps) as it was built. The two are centred on each other down the page.
    /// </summary>
    private void Columns(Node page, float width, string[] pictureNames)
    {
        var pictures = pictureNames.Select(page.Require).ToList();
        var rest = page.Children.Where(c => c.Name is not ("back" or "title") && !pictures.Contains(c)).ToList();
        var picturesBox = Bounds(pictures.Select(p => LeftToRight(page, p)));
        var restBox = Bounds(rest.Select(c => LeftToRight(page, c)));
        var top = Theme.ContentTop + 20;
        var scale = Math.Min((width - PageColumn - (3 * Margin)) / picturesBox.Width, (Theme.ContentBottom - top) / picturesBox.Height);
        var (picturesWidth, picturesHeight) = (picturesBox.Width * scale, picturesBox.Height * scale);
        var left = (width - picturesWidth - Margin - PageColumn) / 2;
        var right = left + picturesWidth + Margin;
        var height = Math.Max(picturesHeight, restBox.Height);

        foreach (var picture in pictures)
        {
            var r = LeftToRight(page, picture);
            var grown = new Rect(left + ((r.X - picturesBox.X) * scale), top + ((height - picturesHeight) / 2) + ((r.Y - picturesBox.Y) * scale), r.Width * scale, r.Height * scale);
            if (picture.GetComponent<Button>() is null)
            {
                Place(page, picture, grown);
                Grow(picture, scale, labelsStayBy: true);
            }
            else
            {
                // A button keeps its size, at the corner of what it stands beside.
                Place(page, picture, new Rect(grown.X, grown.Bottom - r.Height, r.Width, r.Height));
            }
        }

        var (dx, dy) = (right + ((PageColumn - restBox.Width) / 2) - restBox.X, top + ((height - restBox.Height) / 2) - restBox.Y);
        foreach (var child in rest)
        {
            Place(page, child, LeftToRight(page, child).Offset(dx, dy));
        }

        var back = page.Require("back");
        Place(page, back, LeftToRight(page, back).Offset(left - Margin, 0));
        Title(page, page.Require("title"), width);
    }

    private static Rect Bounds(IEnumerable<Rect> all) => all.Aggregate((a, b) =>
    {
        var (x, y) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return new Rect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    });

    /// <summary>
    /// Grows everything below <paramref name="node"/> with it, by <paramref name="scale"/>; with
    /// <paramref name="labelsStayBy"/>, a label beneath a picture keeps its height, so that it stays by what it names.
    /// </summary>
    private void Grow(Node node, float scale, bool labelsStayBy = false)
    {
        foreach (var child in node.Children)
        {
            var r = rects.Built(child);
            var height = labelsStayBy && r.Y > 0 && child.GetComponent<Label>() is not null ? r.Height : r.Height * scale;
            Move(child, new Rect(r.X * scale, r.Y * scale, r.Width * scale, height));
            Grow(child, scale, labelsStayBy);
        }
    }
}
