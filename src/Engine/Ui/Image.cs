namespace AddonCatalogue.Engine.Ui;

/// <summary>A picture or a plain colour filling its node's rect, optionally filled only partly from one side.</summary>
public sealed class Image : Widget
{
    /// <summary>How many times its edge a selected button's edge is.</summary>
    private const float SelectedEdge = 3;

    private Sprite? sprite;
    private Color color = Color.White;
    private float fillAmount = 1f;
    private float cornerRadius;
    private bool fillFromRight;
    private Color face = Color.Clear;

    public Sprite? Sprite
    {
        get => sprite;
        set => Set(ref sprite, value);
    }

    /// <summary>Tint of the sprite, or the fill colour without one.</summary>
    public Color Color
    {
        get => color;
        set => Set(ref color, value);
    }

    /// <summary>The share of the width drawn, from the left or, with <see cref="FillFromRight"/>, from the right (0..1).</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => Set(ref fillAmount, Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Partial fills grow from the right edge, as bars do in right-to-left layouts.</summary>
    public bool FillFromRight
    {
        get => fillFromRight;
        set => Set(ref fillFromRight, value);
    }

    /// <summary>Corner radius in canvas pixels; 0 draws square corners.</summary>
    public float CornerRadius
    {
        get => cornerRadius;
        set => Set(ref cornerRadius, value);
    }

    /// <summary>
    /// Without a sprite: the colour of the middle, inset by <see cref="EdgeWidth"/>, so that
    /// <see cref="Color"/> is left as an edge around it; clear fills it all with <see cref="Color"/>.
    /// </summary>
    public Color Face
    {
        get => face;
        set => Set(ref face, value);
    }

    /// <summary>Canvas pixels of <see cref="Color"/> left around the <see cref="Face"/>.</summary>
    public float EdgeWidth { get; set; }

    /// <summary>The edge of a button marked selected: thicker, and lighter by <see cref="WidgetPaint.SelectedEdgeLift"/>.</summary>
    public float SelectedEdgeWidth => EdgeWidth * SelectedEdge;

    /// <summary>The sprite is drawn turned left for right, as a picture laid out right to left.</summary>
    public bool FlipX { get; set; }

    /// <summary>Keep the sprite's proportions inside the rect.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Catches pointer presses so that nothing beneath it gets them.</summary>
    public bool RaycastTarget { get; set; }

    public override bool CatchesPointer => RaycastTarget;

    public override float? OutlineRadius => CornerRadius;

    public override void Mirror() => FillFromRight = !FillFromRight;

    public override void Describe(WidgetFields fields)
    {
        ArgumentNullException.ThrowIfNull(fields);
        if (fields.Fill is null)
        {
            fields.Fill = FillAmount;
            fields.Color = Color;
        }
    }

    protected internal override void Draw(WidgetPaint paint)
    {
        if (Color.A == 0 || FillAmount <= 0)
        {
            return;
        }

        var rect = paint.Rect;
        if (Sprite is { } picture)
        {
            paint.Add(new DrawCommand(DrawKind.Sprite, rect, paint.Shade(Color), 0, picture, FillAmount, PreserveAspect, FillFromRight: FillFromRight, Flipped: FlipX));
            return;
        }

        var width = rect.Width * FillAmount;
        var filled = FillFromRight ? rect with { X = rect.Right - width, Width = width } : rect with { Width = width };
        var marked = paint.Selected && Face.A > 0;
        var (edgeColor, edge, faceColor) = marked
            ? (WidgetPaint.Lifted(Color, WidgetPaint.SelectedEdgeLift), SelectedEdgeWidth, WidgetPaint.Lifted(Face, WidgetPaint.SelectedFaceLift))
            : (Color, EdgeWidth, Face);
        paint.Add(new DrawCommand(DrawKind.Fill, filled, paint.Shade(edgeColor), CornerRadius));
        if (Face.A > 0 && filled.Width > 2 * edge && filled.Height > 2 * edge)
        {
            var inner = new Rect(filled.X + edge, filled.Y + edge, filled.Width - (2 * edge), filled.Height - (2 * edge));
            paint.Add(new DrawCommand(DrawKind.Fill, inner, paint.Shade(faceColor), Math.Max(0, CornerRadius - edge)));
        }
    }
}
