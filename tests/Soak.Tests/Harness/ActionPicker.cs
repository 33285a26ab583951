using AddonCatalogue.Desktop.Scripting;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// Draws the next user action from what the screen offers now: a press on a button a finger
/// can reach (its centre hits that button, not something above it), the Back key, a drag on a
/// scrollable area, a wait, a change of the system language, now and then a relaunch.
/// </summary>
internal sealed class ActionPicker(Random random)
{
    public static readonly string[] Languages = ["en", "ru", "es", "pt", "ar", "de"];

    public SoakAction Next(Runtime runtime)
    {
        var roll = random.NextDouble();
        if (roll < 0.58 && Pick(ReachableButtons(runtime)) is { } button)
        {
            return new SoakAction.Click(button.Path);
        }

        if (roll < 0.78)
        {
            // Mostly short waits, some long enough for the shell's time-outs and the videos.
            var seconds = random.NextDouble() < 0.6 ? 0.05 + (random.NextDouble() * 0.95) : 1 + (random.NextDouble() * 11);
            return new SoakAction.Wait(Math.Round(seconds, 2));
        }

        if (roll < 0.87)
        {
            return new SoakAction.Back();
        }

        if (roll < 0.93 && Pick(ReachableDragAreas(runtime)) is { } area)
        {
            var events = random.Next(1, 9);
            return new SoakAction.Drag(area.Path, random.Next(-300, 301), random.Next(-1200, 1201), events);
        }

        if (roll < 0.995)
        {
            return new SoakAction.Language(Languages[random.Next(Languages.Length)]);
        }

        return new SoakAction.Relaunch();
    }

    /// <summary>Visible, clickable buttons whose centre a press would land on.</summary>
    public static List<Node> ReachableButtons(Runtime runtime) =>
        NodeFinder.AllNodes(runtime)
            .Where(n => n.GetComponent<Button>() is { IsActiveAndEnabled: true, Interactable: true }
                && Nearest(runtime.HitTest(n.CanvasRect.Center), m => m.GetComponent<Button>() is not null) == n)
            .ToList();

    /// <summary>Visible nodes with drag handlers that a drag from their centre would reach.</summary>
    public static List<Node> ReachableDragAreas(Runtime runtime) =>
        NodeFinder.AllNodes(runtime)
            .Where(n => n.ActiveInHierarchy && HasDragHandler(n) && Nearest(runtime.HitTest(n.CanvasRect.Center), HasDragHandler) == n)
            .ToList();

    private static bool HasDragHandler(Node n) =>
        n.Components.Any(c => c is IBeginDragHandler or IDragHandler or IEndDragHandler);

    private static Node? Nearest(Node? from, Func<Node, bool> match)
    {
        for (var n = from; n is not null; n = n.Parent)
        {
            if (match(n))
            {
                return n;
            }
        }

        return null;
    }

    private Node? Pick(List<Node> nodes) => nodes.Count == 0 ? null : nodes[random.Next(nodes.Count)];
}
