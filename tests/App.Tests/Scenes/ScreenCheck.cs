using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Scenes;

/// <summary>What every screen must hold, checked over the visible part of a subtree.</summary>
internal static class ScreenCheck
{
    public static readonly Color ButtonColor = new(79, 195, 189);
    public static readonly Color CaptionColor = new(0, 222, 26);
    public static readonly Color TitleColor = new(186, 246, 127);

    private static readonly string[] TitleNames = ["title", "Name", "question"];

    public static IEnumerable<Node> Visible(Node root) => root.SelfAndDescendants().Where(n => n.ActiveInHierarchy);

    /// <summary>Button images, captions (labels on buttons), titles and the loading image in the theme's colours.</summary>
    public static void ThemeColours(Node root, string? loading)
    {
        var checkedTitles = 0;
        foreach (var node in Visible(root))
        {
            var where = node.Path;
            if (node.GetComponent<Button>() is not null && node.GetComponent<Image>() is { Sprite: null } face && node.Name != "grey")
            {
                Assert.True(face.Color == ButtonColor, $"{where}: button {face.Color}");
            }

            if (node.GetComponent<Label>() is not { } label)
            {
                continue;
            }

            if (node.Parent?.GetComponent<Button>() is not null)
            {
                Assert.True(label.Color == CaptionColor, $"{where}: caption {label.Color}");
            }
            else if (TitleNames.Contains(node.Name))
            {
                Assert.True(label.Color == TitleColor, $"{where}: title {label.Color}");
                checkedTitles++;
            }
        }

        Assert.True(checkedTitles > 0, $"{root.Path} has no title");
        if (loading is not null)
        {
            Assert.Equal(CaptionColor, root.Require(loading).RequireComponent<Image>().Color);
        }
    }

    /// <summary>
    /// Every visible label is at least 40 px, aligned to the paragraph's start or centred (so Arabic
    /// goes right), inside its parent and the canvas, and its text in the chosen language fits its
    /// box. Labels of a scrolled, clipped block only have to fit their own box.
    /// </summary>
    public static void TextsFit(Node root)
    {
        var language = Languages.ChooseLanguage();
        foreach (var node in Visible(root))
        {
            if (node.GetComponent<Label>() is not { } label)
            {
                continue;
            }

            var where = node.Path;
            var text = node.GetComponent<LocalizedText>()?.Text.For(language) ?? label.Text;
            Assert.True(label.FontSize >= 40f, $"{where}: {label.FontSize} px");
            Assert.True(label.Align is TextAlign.Start or TextAlign.Center, $"{where}: aligned {label.Align}");
            var box = node.CanvasRect;
            if (!Clipped(node))
            {
                Assert.True(Inside(box, Canvas.Bounds), $"{where}: {box} leaves the canvas");
                Assert.True(node.Parent is null || Inside(box, node.Parent.CanvasRect), $"{where}: {box} leaves its parent");
            }

            var height = TextFit.Height(text, label.FontSize, box.Width, where, label.Bold);
            Assert.True(height <= box.Height, $"{where}: '{text}' takes {height} px of {box.Height}");
        }
    }

    private static bool Clipped(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if ((n != node && n.ClipChildren) || n.ClipArea is not null)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
