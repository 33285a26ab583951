namespace AddonCatalogue.Engine.Ui;

/// <summary>Text drawn inside its node's rect.</summary>
public sealed class Label : Widget
{
    private string text = string.Empty;
    private float fontSize = 40f;
    private Color color = Color.White;
    private TextAlign align;
    private VerticalAlign verticalAlign;
    private bool wrap = true;
    private bool bold;
    private Color plate = Color.Clear;

    public string Text
    {
        get => text;
        set => Set(ref text, value ?? string.Empty);
    }

    /// <summary>Font size in canvas pixels.</summary>
    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    public Color Color
    {
        get => color;
        set => Set(ref color, value);
    }

    public TextAlign Align
    {
        get => align;
        set => Set(ref align, value);
    }

    public VerticalAlign VerticalAlign
    {
        get => verticalAlign;
        set => Set(ref verticalAlign, value);
    }

    /// <summary>Wrap long lines at the rect's width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => Set(ref wrap, value);
    }

    public bool Bold
    {
        get => bold;
        set => Set(ref bold, value);
    }

    /// <summary>
    /// A rounded plate drawn close around the text, beneath it, so that the text reads on any
    /// colour behind the label; clear draws none.
    /// </summary>
    public Color Plate
    {
        get => plate;
        set => Set(ref plate, value);
    }

    /// <summary>Left and right trade places; start and centre already follow the paragraph's direction.</summary>
    public override void Mirror() => Align = Align switch
    {
        TextAlign.Left => TextAlign.Right,
        TextAlign.Right => TextAlign.Left,
        _ => Align,
    };

    public override void Describe(WidgetFields fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (fields.Text is null)
        {
            fields.Text = Text;
            fields.Color ??= Color;
        }
    }

    protected internal override void Draw(WidgetPaint paint)
    {
        if (Text.Length > 0 && Color.A > 0)
        {
            paint.Add(new DrawCommand(DrawKind.Text, paint.Rect, Color, Label: this));
        }
    }
}
