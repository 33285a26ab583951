namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// What the widgets of one node show, as a scene dump reports it. Each widget fills in its own
/// (<see cref="Widget.Describe"/>); the first widget of a kind speaks for the node, and an image's
/// colour wins over a label's, whose text colour is secondary beside a picture.
/// </summary>
public sealed class WidgetFields
{
    public string? Text { get; set; }

    public Color? Color { get; set; }

    public float? Fill { get; set; }

    /// <summary>A button marked as the entry whose detail is shown.</summary>
    public bool Selected { get; set; }

    /// <summary>What the widgets of <paramref name="node"/> show, asked of each in turn.</summary>
    public static WidgetFields Of(Node node)
    {
        ArgumentNullException.ThrowIfNull(node);
        var fields = new WidgetFields();
        foreach (var component in node.Components)
        {
            if (component is Widget widget)
            {
                widget.Describe(fields);
            }
        }

        return fields;
    }
}
