using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// Offers the same button handler as <see cref="load_notad.LoadScene"/>, but it loads nothing:
/// a button bound to it stays on its scene.
/// </summary>
public sealed class load_scene : Component
{
    public void LoadScene(int level)
    {
    }
}
