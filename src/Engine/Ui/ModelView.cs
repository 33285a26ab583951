namespace AddonCatalogue.Engine.Ui;

/// <summary>A model drawn in 3D inside its node's rect; whoever poses it hands it a new frame.</summary>
public sealed class ModelView : Widget
{
    private ModelFrame? frame;

    public ModelFrame? Frame
    {
        get => frame;
        set => Set(ref frame, value);
    }

    protected internal override void Draw(WidgetPaint paint)
    {
        if (Frame is { } shown)
        {
            paint.Add(new DrawCommand(DrawKind.Model, paint.Rect, Color.White, Model: shown));
        }
    }
}
