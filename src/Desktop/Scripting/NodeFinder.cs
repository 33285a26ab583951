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
    /// Nodes whose name (or alias) is <paramref name="target"/>, or, for a target holding '/', whose
    /// path is it or ends with it ("s2/home-addons" finds "controller/s2/home-addons"), step by step.
    /// </summary>
    public static List<Node> ByName(Runtime runtime, string target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var steps = target.Trim('/').Split('/');
        return AllNodes(runtime).Where(n => EndsWith(n, steps)).ToList();
    }

    /// <summary>The node and its ancestors up to the root (excluded) answer to the last steps, in order.</summary>
    private static bool EndsWith(Node node, string[] steps)
    {
        var n = node;
        for (var i = steps.Length - 1; i >= 0; i--)
        {
            if (n?.Parent is null || !n.Answers(steps[i]))
            {
                return false;
            }

            n = n.Parent;
        }

        return true;
    }

    /// <summary>Visible buttons whose own or descendant visible label reads <paramref name="caption"/>.</summary>
    public static List<Node> ButtonsByCaption(Runtime runtime, string caption) =>
        AllNodes(runtime)
            .Where(n => n.GetComponent<Button>() is not null && n.ActiveInHierarchy
                && n.SelfAndDescendants().Any(d => d.ActiveInHierarchy && d.GetComponent<Label>()?.Text == caption))
            .ToList();
}
