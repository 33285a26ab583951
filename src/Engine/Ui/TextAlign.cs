namespace AddonCatalogue.Engine.Ui;

public enum TextAlign
{
    /// <summary>Left for left-to-right paragraphs, right for right-to-left ones.</summary>
    Start,
    Left,
    Center,
    Right,
}
