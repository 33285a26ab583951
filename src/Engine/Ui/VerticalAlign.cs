namespace AddonCatalogue.Engine.Ui;

public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
