using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Scripting;

/// <summary>Finds nodes of the scene and the overlay layer by name, path or button caption.</summary>
public static class NodeFinder
{
    /// <summary>Every node in draw order: the scene's (root excluded), then the overlay layer's.</summary>
    public static IEnumerable<Node> AllNodes(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        foreach (var root in runtime.DrawRoots)
        {
            foreach (var node in root.SelfAndDescendants())
            {
                if (node.Parent is not null)
                {
                    yield return node;
                }
            }
        }
    }

    /// <summary>
    /// Nodes whose name is <paramref name="target"/>, or, for a target holding '/', whose path is it
    /// or ends with it ("s2/home-addons" finds "controller/s2/home-addons").
    /// </summary>
    public static List<Node> ByName(Runtime runtime, string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var isPath = target.Contains('/', StringComparison.Ordinal);
        var trimmed = target.Trim('/');
        return AllNodes(runtime).Where(n =>
        {
            if (!isPath)
            {
                return n.Name == target;
            }

            var path = n.Path;
            return path == trimmed || path.EndsWith("/" + trimmed, StringComparison.Ordinal);
        }).ToList();
    }

    /// <summary>Visible buttons whose own or descendant visible label reads <paramref name="caption"/>.</summary>
    public static List<Node> ButtonsByCaption(Runtime runtime, string caption) =>
        AllNodes(runtime)
            .Where(n => n.GetComponent<Button>() is not null && n.ActiveInHierarchy
                && n.SelfAndDescendants().Any(d => d.ActiveInHierarchy && d.GetComponent<Label>()?.Text == caption))
            .ToList();
}
