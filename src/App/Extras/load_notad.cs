using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// Button handlers that load a scene by build index or quit. A button binds either
/// <see cref="LoadScene"/> through a closure or <see cref="LoadLevel"/> as a method group with
/// <see cref="level"/> set beside it.
/// </summary>
public sealed class load_notad : Component
{
    /// <summary>The build index <see cref="LoadLevel"/> loads.</summary>
    public int level;

    public void LoadScene(int level) => Runtime.LoadScene(level);

    public void LoadLevel() => LoadScene(level);

    public void Exit() => Runtime.Platform.Quit();
}
