namespace AddonCatalogue.App.Catalogue;

/// <summary>Skin <see cref="Number"/> of the catalogue: the packaged image its page saves and the preview it shows.</summary>
/// <param name="Slim">The skin is made for the model with arms three wide.</param>
public sealed record CatalogueSkin(int Number, string FileName, bool Slim = false)
{
    public string Preview => $"images/skin-{Number}-preview.png";
}
