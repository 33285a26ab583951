namespace AddonCatalogue.Engine.Ui;

/// <summary>One thing to draw, in canvas coordinates; hosts turn these into pixels. <c>Control</c>: a button draws it.</summary>
public readonly record struct DrawCommand(
    DrawKind Kind,
    Rect Rect,
    Color Color,
    float CornerRadius = 0,
    Sprite? Sprite = null,
    float Fill = 1,
    bool PreserveAspect = false,
    Label? Label = null,
    bool HasClip = false,
    bool FillFromRight = false,
    float LineWidth = 0,
    bool Control = false,
    bool Flipped = false,
    ModelFrame? Model = null)
{
    public static DrawCommand ClipTo(Rect? clip) =>
        new(DrawKind.Clip, clip ?? default, default, HasClip: clip is not null);
}
