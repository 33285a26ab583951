namespace AddonCatalogue.Engine.Ui;

public enum DrawKind
{
    /// <summary>A plain or rounded rectangle of colour.</summary>
    Fill,

    /// <summary>The edge of a plain or rounded rectangle, <see cref="DrawCommand.LineWidth"/> canvas pixels wide, inside the rect.</summary>
    Outline,

    /// <summary>A picture from the assets folder, tinted, filled from the left.</summary>
    Sprite,

    /// <summary>A label's text.</summary>
    Text,

    /// <summary>A posed 3D model (<see cref="DrawCommand.Model"/>) filling the rect.</summary>
    Model,

    /// <summary>Sets the clip rect for what follows; with <see cref="DrawCommand.HasClip"/> false it clears it.</summary>
    Clip,
}
