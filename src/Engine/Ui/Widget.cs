namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// A component that is seen or touched: each kind says here, once, what it draws and whether it
/// catches the pointer, so the renderer, the hit test and the keyboard focus need no list of kinds.
/// </summary>
public abstract class Widget : Component
{
    /// <summary>Presses on its node stop here instead of reaching what lies beneath.</summary>
    public virtual bool CatchesPointer => false;

    /// <summary>The corner radius of the shape it fills, which the focus ring follows; null when it fills none.</summary>
    public virtual float? OutlineRadius => null;

    /// <summary>
    /// Turns round what follows the reading side, for a screen laid out right to left (its node's
    /// rect is the layout's to turn).
    /// </summary>
    public virtual void Mirror()
    {
    }

    /// <summary>Reports what it shows, for a scene dump; a kind that shows nothing of note reports nothing.</summary>
    public virtual void Describe(WidgetFields fields)
    {
    }

    /// <summary>Adds its draw commands for its node, which sits at <see cref="WidgetPaint.Rect"/>.</summary>
    protected internal virtual void Draw(WidgetPaint paint)
    {
    }

    /// <summary>Stores a property's new value and, when it differs, has the node drawn again.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Node?.MarkChanged();
        }
    }
}
