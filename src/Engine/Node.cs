using System.Numerics;

namespace AddonCatalogue.Engine;

/// <summary>
/// An object of the scene tree. Its rect is laid out relative to its parent's rect (y down);
/// its local position is an offset on top of that, with y growing upwards.
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];
    private readonly List<Component> components = [];
    private Rect rect;
    private Vector3 localPosition;
    private bool clipChildren;
    private Rect? clipArea;
    private string[] aliases = [];

    public Node(string name, Rect rect = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (name.Contains('/', StringComparison.Ordinal))
        {
            throw new ArgumentException("A node name cannot hold '/', which separates path steps.", nameof(name));
        }

        Name = name;
        this.rect = rect;
    }

    public string Name { get; }

    /// <summary>Other names it answers to in paths: a node that took the place of several keeps their names.</summary>
    public IReadOnlyList<string> Aliases => aliases;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The runtime whose live tree holds this node; null while detached.</summary>
    public Runtime? Runtime { get; private set; }

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and in every ancestor, inside a live tree.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n is not null; n = n.Parent)
            {
                if (!n.ActiveSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool IsDestroyed { get; private set; }

    public Rect Rect
    {
        get => rect;
        set
        {
            if (rect != value)
            {
                rect = value;
                MarkChanged();
            }
        }
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition != value)
            {
                localPosition = value;
                MarkChanged();
            }
        }
    }

    /// <summary>Children are drawn and hit only inside this node's rect.</summary>
    public bool ClipChildren
    {
        get => clipChildren;
        set
        {
            if (clipChildren != value)
            {
                clipChildren = value;
                MarkChanged();
            }
        }
    }

    /// <summary>
    /// When set, the node and its subtree are drawn and hit only inside this rect, which is given in
    /// the parent's coordinates and so stays put while the node's local position moves it: a scroll
    /// view clips the entries of a list this way without a node of its own between them and their screen.
    /// </summary>
    public Rect? ClipArea
    {
        get => clipArea;
        set
        {
            if (clipArea != value)
            {
                clipArea = value;
                MarkChanged();
            }
        }
    }

    /// <summary>Where <see cref="ClipArea"/> lies on the canvas; null when none is set.</summary>
    public Rect? CanvasClipArea =>
        clipArea is { } area && Parent is { } parent ? area.Offset(parent.CanvasRect.X, parent.CanvasRect.Y) : clipArea;

    /// <summary>Where the node sits on the canvas, after its ancestors' rects and local positions.</summary>
    public Rect CanvasRect
    {
        get
        {
            var x = rect.X + localPosition.X;
            var y = rect.Y - localPosition.Y;
            for (var p = Parent; p is not null; p = p.Parent)
            {
                x += p.rect.X + p.localPosition.X;
                y += p.rect.Y - p.localPosition.Y;
            }

            return new Rect(x, y, rect.Width, rect.Height);
        }
    }

    /// <summary>The names from the tree's root (excluded) down to this node, joined by '/'.</summary>
    public string Path
    {
        get
        {
            if (Parent is null)
            {
                return string.Empty;
            }

            var parentPath = Parent.Path;
            return parentPath.Length == 0 ? Name : parentPath + "/" + Name;
        }
    }

    public Node Add(Node child)
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent is not null)
        {
            throw new InvalidOperationException($"'{child.Name}' already has a parent.");
        }

        if (children.Exists(c => c.Name == child.Name))
        {
            throw new InvalidOperationException($"'{Path}' already has a child named '{child.Name}'.");
        }

        children.Add(child);
        child.Parent = this;
        if (Runtime is not null)
        {
            Runtime.Lifecycle.Attach(child);
        }

        MarkChanged();
        return child;
    }

    /// <summary>Creates a child node and returns it.</summary>
    public Node AddChild(string name, Rect rect = default) => Add(new Node(name, rect));

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Node is not null)
        {
            throw new InvalidOperationException("The component is already on a node.");
        }

        components.Add(component);
        component.Node = this;
        Runtime?.Lifecycle.AttachComponent(component);
        MarkChanged();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t)
            {
                return t;
            }
        }

        return null;
    }

    public T RequireComponent<T>()
        where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }

        var wasActive = ActiveInHierarchy;
        ActiveSelf = active;
        MarkChanged();
        if (Runtime is not null && wasActive != ActiveInHierarchy)
        {
            Runtime.Lifecycle.OnHierarchyActiveChanged(this);
        }
    }

    /// <summary>Whether <paramref name="name"/> is its name or one of its aliases.</summary>
    public bool Answers(string name) => Name == name || Array.IndexOf(aliases, name) >= 0;

    /// <summary>Adds names it answers to besides its own, as a path step (<see cref="Find"/>) and in scripts.</summary>
    public Node AddAliases(params string[] names)
    {
        ArgumentNullException.ThrowIfNull(names);
        aliases = [.. aliases, .. names];
        return this;
    }

    /// <summary>A descendant by a path of names or aliases ("s2/home-addons"); null when any step is missing.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            node = node.children.Find(c => c.Answers(step));
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    public Node Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"'{Path}' has no node at '{path}'.");

    /// <summary>This node and its descendants, parents before children, in child order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var child in children.ToArray())
        {
            foreach (var n in child.SelfAndDescendants())
            {
                yield return n;
            }
        }
    }

    /// <summary>Removes the node and its subtree; their destroyed hooks run and their routines end.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        var runtime = Runtime;
        Parent?.children.Remove(this);
        Parent?.MarkChanged();
        Parent = null;
        runtime?.Detach(this);
        foreach (var n in SelfAndDescendants())
        {
            n.IsDestroyed = true;
            n.Runtime = null;
        }
    }

    internal void SetRuntime(Runtime? runtime) => Runtime = runtime;

    internal void MarkChanged() => Runtime?.MarkChanged();
}
