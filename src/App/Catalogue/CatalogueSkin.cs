namespace AddonCatalogue.App.Catalogue;

/// <summary>Skin <see cref="Number"/> of the catalogue: the packaged image its page saves and the preview it shows.</summary>
public sealed record CatalogueSkin(int Number, string FileName)
{
    public string Preview => $"images/skin-{Number}-preview.png";
}
