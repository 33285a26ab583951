using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Delivery;

/// <summary>The way back from the install and guide scenes to the main scene.</summary>
public sealed class BackToMain : Component
{
    public const int MainScene = 2;

    public void Back() => Runtime.LoadScene(MainScene);
}
