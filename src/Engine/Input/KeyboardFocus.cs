using System.Numerics;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Systems;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Input;

/// <summary>
/// The keyboard focus: one visible, enabled button of the top-most layer. Tab and Shift+Tab go
/// round them in reading order (right to left in Arabic) as laid out, a scrolled list counted as
/// at rest, the arrow keys go to the nearest one on screen in
/// that direction, and Enter or Space press the focused one as a click would. The top-most layer is
/// what is drawn above the last visible node that covers the whole canvas and catches presses (a
/// screen, a dialog's backdrop), so an open dialog keeps the focus inside it. When the focused button
/// goes away (its panel hidden, a dialog opened or closed), the focus goes to the first button of
/// what is on top now, or back to the one it last had there. The ring shows once the keyboard is
/// used and hides at the next pointer press.
/// </summary>
public sealed class KeyboardFocus
{
    private readonly Runtime runtime;
    private readonly List<Button> candidates = [];
    private readonly List<Entry> found = [];
    private readonly Dictionary<Node, Button> lastInLayer = [];
    private long refreshedVersion = -1;
    private Button? current;
    private Node? layer;
    private Button? keyPressed;
    private Key pressKey;

    internal KeyboardFocus(Runtime runtime) => this.runtime = runtime;

    public enum Direction
    {
        Up,
        Down,
        Left,
        Right,
    }

    /// <summary>The focused button; null when the top-most layer has none.</summary>
    public Button? Current
    {
        get
        {
            Refresh();
            return current;
        }
    }

    /// <summary>The top-most layer's root: the last visible node that covers the canvas and catches presses; null when none does.</summary>
    internal Node? Layer
    {
        get
        {
            Refresh();
            return layer;
        }
    }

    /// <summary>The ring is drawn: the keyboard has moved or pressed the focus since the last pointer press.</summary>
    public bool RingVisible { get; private set; }

    /// <summary>The ring's colour; the app sets it from its theme.</summary>
    public Color RingColor { get; set; } = Color.White;

    /// <summary>The buttons the focus can go to, in Tab order.</summary>
    public IReadOnlyList<Button> Candidates
    {
        get
        {
            Refresh();
            return candidates;
        }
    }

    /// <summary>Tab (forwards) or Shift+Tab; the first press only shows where the focus is.</summary>
    public void Cycle(bool forwards)
    {
        Refresh();
        if (current is null || Reveal())
        {
            return;
        }

        var i = candidates.IndexOf(current);
        Set(candidates[(i + (forwards ? 1 : candidates.Count - 1)) % candidates.Count]);
        BringIntoView(current);
    }

    /// <summary>An arrow key: the nearest button that way; none there keeps the focus.</summary>
    public void Move(Direction direction)
    {
        Refresh();
        if (current is null || Reveal())
        {
            return;
        }

        if (Nearest(current.Node!.CanvasRect, direction) is { } next)
        {
            Set(next);
            BringIntoView(next);
        }
    }

    internal void KeyDown(Key key)
    {
        switch (key)
        {
            case Key.Tab:
                Cycle(!runtime.Input.GetKey(Key.Shift));
                break;
            case Key.Up:
                Move(Direction.Up);
                break;
            case Key.Down:
                Move(Direction.Down);
                break;
            case Key.Left:
                Move(Direction.Left);
                break;
            case Key.Right:
                Move(Direction.Right);
                break;
            case Key.Enter or Key.Space:
                PressDown(key);
                break;
        }
    }

    /// <summary>Enter or Space released: a click on the button they pressed, if it is still focused and enabled.</summary>
    internal void KeyUp(Key key)
    {
        if (keyPressed is not { } button || key != pressKey)
        {
            return;
        }

        keyPressed = null;
        button.Pressed = false;
        Refresh();
        if (ReferenceEquals(button, current) && button.IsActiveAndEnabled && button.Interactable)
        {
            button.Click();
        }
    }

    /// <summary>A pointer press hides the ring; a press on one of the focusable buttons moves the focus there.</summary>
    internal void PointerPressed(Button? button)
    {
        Refresh();
        if (RingVisible)
        {
            RingVisible = false;
            Changed();
        }

        if (button is not null && candidates.Contains(button))
        {
            Set(button);
        }
    }

    /// <summary>Takes in changes of the tree: a new top-most layer, or the focused button gone.</summary>
    internal void Refresh()
    {
        if (refreshedVersion == runtime.ChangeVersion)
        {
            return;
        }

        refreshedVersion = runtime.ChangeVersion;
        Collect();
        if (current is not null && candidates.Contains(current))
        {
            return;
        }

        var resumed = layer is not null && lastInLayer.TryGetValue(layer, out var last) && candidates.Contains(last) ? last : null;
        Set(resumed ?? (candidates.Count > 0 ? candidates[0] : null));
    }

    private bool Covers(Rect rect) =>
        rect.X <= 0 && rect.Y <= 0 && rect.Right >= runtime.Stage.Right && rect.Bottom >= runtime.Stage.Bottom;

    /// <summary>Outside its clip: the walk shows such a node only when a scroll view has moved it out of view.</summary>
    private static bool ScrolledOut(Rect rect, Rect? clip) => clip is { } c && !rect.Overlaps(c);

    /// <summary>How far apart two spans are along one axis; 0 when they overlap.</summary>
    private static float Gap(float start, float end, float otherStart, float otherEnd) =>
        Math.Max(0, Math.Max(otherStart - end, start - otherEnd));

    /// <summary>A button the keyboard moved to inside a scroll view that has it scrolled out of view is scrolled in.</summary>
    private static void BringIntoView(Button? button)
    {
        for (var n = button?.Node?.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<ScrollView>() is { } view && view.BringIntoView(button!.Node!))
            {
                return;
            }
        }
    }

    private bool Reveal()
    {
        if (RingVisible)
        {
            return false;
        }

        RingVisible = true;
        Changed();
        return true;
    }

    private void PressDown(Key key)
    {
        Refresh();
        if (current is null)
        {
            return;
        }

        if (keyPressed is { } earlier)
        {
            earlier.Pressed = false;
        }

        Reveal();
        keyPressed = current;
        pressKey = key;
        current.Pressed = true;
    }

    private void Set(Button? button)
    {
        if (layer is not null && button is not null)
        {
            lastInLayer[layer] = button;
        }

        if (!ReferenceEquals(current, button))
        {
            current = button;
            if (RingVisible)
            {
                Changed();
            }
        }
    }

    private void Changed()
    {
        runtime.MarkChanged();
        refreshedVersion = runtime.ChangeVersion;
    }

    private void Collect()
    {
        found.Clear();
        layer = null;
        var collector = new Collector(this);
        VisibleTree.Walk(runtime.DrawRoots, ref collector);

        // Rows from the top; in a row from the reading side; drawn order breaks ties.
        var rightToLeft = runtime.Platform.SystemLanguage == SystemLanguage.Arabic;
        found.Sort((a, b) =>
        {
            var byRow = MathF.Round(a.Rect.Y).CompareTo(MathF.Round(b.Rect.Y));
            if (byRow != 0)
            {
                return byRow;
            }

            var inRow = rightToLeft ? b.Rect.Right.CompareTo(a.Rect.Right) : a.Rect.X.CompareTo(b.Rect.X);
            return inRow != 0 ? inRow : a.Order.CompareTo(b.Order);
        });
        candidates.Clear();
        foreach (var entry in found)
        {
            candidates.Add(entry.Button);
        }

        if (lastInLayer.Count > 0)
        {
            foreach (var (node, _) in lastInLayer)
            {
                if (node.IsDestroyed)
                {
                    lastInLayer.Remove(node);
                }
            }
        }
    }

    /// <summary>A node that covers the canvas and catches presses starts a new top-most layer.</summary>
    private void Found(Node node, Rect rect, Rect? clip)
    {
        if (Covers(rect) && (clip is null || Covers(clip.Value)) && PointerDispatch.IsHitTarget(node))
        {
            layer = node;
            found.Clear();
        }
        else if ((rect.Overlaps(runtime.Stage) || ScrolledOut(rect, clip)) && node.GetComponent<Button>() is { Interactable: true, TakesFocus: true, IsDestroyed: false } button)
        {
            found.Add(new Entry(button, AtRest(node, rect), found.Count));
        }
    }

    /// <summary>Where the node lies with every scroll view it is in at rest, so the Tab order does not change as a list scrolls.</summary>
    private static Rect AtRest(Node node, Rect rect)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
        {
            if (n.GetComponent<ScrollView>() is { } view && view.Holds(node))
            {
                rect = rect with { Y = rect.Y + view.Scrolled };
            }
        }

        return rect;
    }

    /// <summary>What lies in line that way comes first (no gap across the way), then the closest, then the best centred.</summary>
    private Button? Nearest(Rect from, Direction direction)
    {
        Button? best = null;
        var bestScore = (Across: float.MaxValue, Along: float.MaxValue, Off: float.MaxValue);
        var centre = from.Center;
        var vertical = direction is Direction.Up or Direction.Down;
        foreach (var candidate in candidates)
        {
            var to = candidate.Node!.CanvasRect;
            var c = to.Center;
            var ahead = direction switch
            {
                Direction.Up => c.Y < centre.Y && to.Bottom <= from.Bottom,
                Direction.Down => c.Y > centre.Y && to.Y >= from.Y,
                Direction.Left => c.X < centre.X && to.Right <= from.Right,
                _ => c.X > centre.X && to.X >= from.X,
            };
            if (!ahead || ReferenceEquals(candidate, current))
            {
                continue;
            }

            var score = vertical
                ? (Across: Gap(from.X, from.Right, to.X, to.Right), Along: Gap(from.Y, from.Bottom, to.Y, to.Bottom), Off: MathF.Abs(c.X - centre.X))
                : (Across: Gap(from.Y, from.Bottom, to.Y, to.Bottom), Along: Gap(from.X, from.Right, to.X, to.Right), Off: MathF.Abs(c.Y - centre.Y));
            if (score.CompareTo(bestScore) < 0)
            {
                (best, bestScore) = (candidate, score);
            }
        }

        return best;
    }

    private readonly record struct Entry(Button Button, Rect Rect, int Order);

    private readonly struct Collector(KeyboardFocus focus) : IVisibleNodeVisitor
    {
        public bool IncludesScrolledOut => true;

        public void Visit(Node node, Rect rect, Rect? clip) => focus.Found(node, rect, clip);

        public void ClipTo(Rect? clip)
        {
        }
    }
}
