/*
 * Measures contrast ratios on the draw commands that WidgetPaint and HighContrast.Add put out,
 * with no window opened. Commands go into plain lists and the tests read colours back mostly by
 * position, so the order of drawing is part of what is checked. The selected-entry test takes a
 * node through WidgetPaint and then through HighContrast; the other two hand commands straight to
 * HighContrast.
 */
using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Tests;

public sealed class HighContrastTests
{
    private static readonly Color Screen = new(18, 24, 32);

    /// <summary>The fills the screens and overlays draw: backgrounds, cards, tracks, the theme's and the dialogs' buttons, paper.</summary>
    public static TheoryData<string, byte, byte, byte, bool> Fills => new()
    {
        { "screen", 18, 24, 32, false },
        { "card", 34, 44, 58, false },
        { "step badge", 42, 50, 60, false },
        { "rail", 110, 122, 140, false },
        { "theme button", 79, 195, 189, true },
        { "quiet button", 64, 76, 92, true },
        { "accept", 46, 125, 50, true },
        { "reject", 224, 224, 224, true },
        { "paper", 250, 250, 250, false },
    };

    [Theory]
    [MemberData(nameof(Fills))]
    public void Every_shape_and_control_stands_3_to_1_from_the_screen_by_its_face_or_its_edge(string what, byte r, byte g, byte b, bool control)
    {
        var drawn = new List<DrawCommand>();
        HighContrast.Add(new DrawCommand(DrawKind.Fill, new Rect(0, 0, 100, 100), new Color(r, g, b), Control: control), drawn);
        var face = drawn[0].Color;
        Assert.True(face == Color.Black || face == Color.White, $"{what} is drawn {face.ToHex()}");

        var background = HighContrast.Map(Screen);
        // A second outline makes SingleOrDefault throw. With none it gives a default command,
        // which is why the next line tests Kind again before trusting the edge's colour.
        var edge = drawn.Skip(1).SingleOrDefault(c => c.Kind == DrawKind.Outline);
        var stands = Contrast.Ratio(face, background) >= 3 || (edge.Kind == DrawKind.Outline && Contrast.Ratio(edge.Color, background) >= 3 && Contrast.Ratio(edge.Color, face) >= 3);
        // The screen's own fill is let off because it is the background: against itself its ratio
        // is 1.
        Assert.True(stands || what == "screen", $"{what} does not stand out from the screen");
    }

    [Fact]
    public void A_selected_entry_draws_a_thicker_edge_that_stands_3_to_1_from_the_screen_and_its_face_in_both_themes()
    {
        var node = new Node("entry", new Rect(0, 0, 960, 320));
        node.AddComponent(new Image { Color = new Color(79, 195, 189), Face = new Color(10, 38, 40), EdgeWidth = 8, CornerRadius = 36 });
        var entry = node.AddComponent<Button>();
        List<DrawCommand> Drawn()
        {
            var commands = new List<DrawCommand>();
            new WidgetPaint().DrawNode(node, node.Rect, commands);
            return commands;
        }

        var plain = Drawn();
        entry.Selected = true;
        var selected = Drawn();
        // Command 0 is the edge and command 1 the face drawn inside it, so the face's left side
        // moves right by as much as the edge thickens.
        Assert.True(selected[1].Rect.X - plain[1].Rect.X >= 10, "the edge is plainly thicker");
        var (edge, face) = (selected[0].Color, selected[1].Color);
        Assert.True(Contrast.Ratio(edge, Screen) >= 3 && Contrast.Ratio(edge, face) >= 3, "normal theme");
        Assert.True(Contrast.Ratio(new Color(0, 222, 26), face) >= 4.5, "the caption on the lighter face");

        var high = new List<DrawCommand>();
        foreach (var command in selected)
        {
            HighContrast.Add(command, high);
        }

        // HighContrast.Add may put out more than one command for each it is given, so the face is
        // found by its rect and kind, not by index 1.
        var (highEdge, highFace) = (high[0].Color, high.First(c => c.Rect == selected[1].Rect && c.Kind == DrawKind.Fill).Color);
        Assert.True(Contrast.Ratio(highEdge, HighContrast.Map(Screen)) >= 3 && Contrast.Ratio(highEdge, highFace) >= 3, "high contrast");
    }

    [Fact]
    public void The_focus_ring_is_3_to_1_against_its_dark_edges_and_so_against_both_sides()
    {
        var drawn = new List<DrawCommand>();
        HighContrast.Add(new DrawCommand(DrawKind.Outline, default, DrawListBuilder.RingHalo), drawn);
        HighContrast.Add(new DrawCommand(DrawKind.Outline, default, Color.White), drawn);
        Assert.Equal(Color.Black, drawn[0].Color);
        Assert.True(Contrast.Ratio(drawn[1].Color, drawn[0].Color) >= 3);
    }
}
