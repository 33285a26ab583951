using AddonCatalogue.App.Skins;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// Marks, in a list shown beside what was picked from it, the entry of the add-on or skin on the
/// other side, and follows each new pick; with the list alone on screen, no entry is marked. The
/// marked entry draws its edge thicker and lighter (<see cref="Button.Selected"/>), and a bar of
/// that edge's colour over its start side makes the mark plain in high contrast too.
/// </summary>
internal sealed class PickMark : Component, ITickHandler
{
    private const string BarName = "selected";

    /// <summary>Canvas pixels the bar reaches past the edge.</summary>
    private const float BarWidth = 18;

    public WideLayout Layout { get; init; } = null!;

    /// <summary>Each list's entries in catalogue order, with the pick they show.</summary>
    public (Node List, Button[] Entries, Func<int> Picked)[] Lists { get; init; } = [];

    public void OnTick()
    {
        foreach (var (list, entries, picked) in Lists)
        {
            var beside = Layout.Companion is { } companion && list.ActiveInHierarchy && companion.ActiveInHierarchy;
            var pick = beside ? picked() : 0;
            for (var i = 0; i < entries.Length; i++)
            {
                Mark(list, entries[i], i + 1 == pick);
            }
        }
    }

    /// <summary>The bar is made only while marked, so a list that was never beside a page has its nodes as built.</summary>
    private static void Mark(Node list, Button entry, bool marked)
    {
        if (entry.Selected == marked)
        {
            return;
        }

        entry.Selected = marked;
        var node = entry.Node!;
        if (!marked)
        {
            node.Find(BarName)?.Destroy();
            return;
        }

        // From within the edge to past it, over the start of what the entry shows, so edge and bar read as one band.
        var look = node.RequireComponent<Image>();
        var edge = look.SelectedEdgeWidth;
        var (rect, width) = (node.Rect, edge - look.EdgeWidth + BarWidth);
        var x = list.RequireComponent<MirrorLayout>().Mirrored ? rect.Width - look.EdgeWidth - width : look.EdgeWidth;
        node.AddChild(BarName, new Rect(x, edge, width, rect.Height - (2 * edge))).AddComponent(new Image
        {
            Color = WidgetPaint.Lifted(look.Color, WidgetPaint.SelectedEdgeLift),
            CornerRadius = BarWidth / 2,
        });
    }
}
