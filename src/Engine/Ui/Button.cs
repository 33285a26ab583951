namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// Clicks when the pointer is pressed and released over it; handlers are bound as method groups.
/// </summary>
public sealed class Button : Widget
{
    private readonly List<Action> handlers = [];
    private bool pressed;
    private bool hovered;
    private bool selected;

    public bool Interactable { get; set; } = true;

    /// <summary>A stop of the keyboard focus; false keeps it to the pointer.</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>The pointer went down on the button and has not been released or dragged away.</summary>
    public bool Pressed
    {
        get => pressed;
        internal set => Set(ref pressed, value);
    }

    /// <summary>The pointer is over the button and nothing above it catches the pointer there.</summary>
    public bool Hovered
    {
        get => hovered;
        internal set => Set(ref hovered, value);
    }

    /// <summary>The entry whose detail is shown beside its list; it draws marked, apart from the focus ring.</summary>
    public bool Selected
    {
        get => selected;
        set => Set(ref selected, value);
    }

    public IReadOnlyList<Action> Handlers => handlers;

    public override bool CatchesPointer => true;

    public override void Describe(WidgetFields fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        fields.Selected |= Selected;
    }

    public Button OnClick(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        handlers.Add(handler);
        return this;
    }

    /// <summary>Runs the handlers in order; a failing handler is logged and the next still runs.</summary>
    public void Click()
    {
        foreach (var handler in handlers.ToArray())
        {
            Runtime.Invoke(handler, $"click on {Node?.Path}");
        }
    }
}
