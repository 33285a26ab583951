using System.Text.Json;
using System.Text.RegularExpressions;
using AddonCatalogue.Engine;

namespace AddonCatalogue.E2E.Tests;

/// <summary>A scene as the program's <c>dump</c> wrote it.</summary>
public sealed partial class SceneState
{
    private SceneState(int? scene, double time, IReadOnlyList<DumpNode> nodes)
    {
        Scene = scene;
        Time = time;
        Nodes = nodes;
    }

    public int? Scene { get; }

    public double Time { get; }

    public IReadOnlyList<DumpNode> Nodes { get; }

    /// <summary>The visible ones of the main scene's panels s1..s14.</summary>
    public IReadOnlyList<string> VisiblePanels => [.. Nodes.Where(n => n.Visible && PanelPath().IsMatch(n.Path)).Select(n => n.Name)];

    /// <summary>The one visible panel; fails when there is none or more than one.</summary>
    public string Panel
    {
        get
        {
            var panels = VisiblePanels;
            Assert.True(panels.Count == 1, $"at {Time} s exactly one panel should be visible, not [{string.Join(", ", panels)}]");
            return panels[0];
        }
    }

    public DumpNode this[string path] =>
        Nodes.SingleOrDefault(n => n.Path == path) ?? throw new KeyNotFoundException($"The dump at {Time} s has no node '{path}'.");

    public bool IsVisible(string path) => Nodes.Any(n => n.Path == path && n.Visible);

    public static SceneState Read(string file)
    {
        using var json = JsonDocument.Parse(File.ReadAllBytes(file));
        var root = json.RootElement;
        var scene = root.GetProperty("scene");
        var nodes = root.GetProperty("nodes").EnumerateArray().Select(n => new DumpNode(
            n.GetProperty("path").GetString()!,
            n.GetProperty("name").GetString()!,
            n.GetProperty("active").GetBoolean(),
            n.GetProperty("visible").GetBoolean(),
            n.TryGetProperty("text", out var text) ? text.GetString() : null,
            n.TryGetProperty("color", out var color) ? color.GetString() : null,
            n.TryGetProperty("fill", out var fill) ? fill.GetDouble() : null,
            n.TryGetProperty("rect", out var rect) ? ReadRect(rect) : default,
            n.TryGetProperty("shown", out var shown) ? ReadRect(shown) : null)).ToList();
        return new SceneState(scene.ValueKind == JsonValueKind.Null ? null : scene.GetInt32(), root.GetProperty("time").GetDouble(), nodes);
    }

    private static Rect ReadRect(JsonElement e) =>
        new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle(), e[3].GetSingle());

    [GeneratedRegex(@"^controller/s([1-9]|1[0-4])$")]
    private static partial Regex PanelPath();
}
