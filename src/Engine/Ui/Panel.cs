namespace AddonCatalogue.Engine.Ui;

/// <summary>A screen area: an optional rounded background; it catches pointer presses on its background.</summary>
public sealed class Panel : Widget
{
    private Color background = Color.Clear;
    private float cornerRadius;

    public Color Background
    {
        get => background;
        set => Set(ref background, value);
    }

    public float CornerRadius
    {
        get => cornerRadius;
        set => Set(ref cornerRadius, value);
    }

    public override bool CatchesPointer => Background.A > 0;

    public override float? OutlineRadius => CornerRadius;

    protected internal override void Draw(WidgetPaint paint)
    {
        if (Background.A > 0)
        {
            paint.Add(new DrawCommand(DrawKind.Fill, paint.Rect, paint.Shade(Background), CornerRadius));
        }
    }
}
