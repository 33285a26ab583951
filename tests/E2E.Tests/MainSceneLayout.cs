using AddonCatalogue.App.Scenes;
using AddonCatalogue.Engine;

namespace AddonCatalogue.E2E.Tests;

/// <summary>Where the main scene's nodes are on the canvas, from the scene's own build.</summary>
public static class MainSceneLayout
{
    private static readonly Lazy<Node> Root = new(() =>
    {
        var root = new Node("scene", Canvas.Bounds);
        MainScene.Build(root);
        return root;
    });

    /// <param name="path">A path from the scene root, as a dump names it ("controller/s2/home-addons").</param>
    public static Rect Of(string path) => Root.Value.Require(path).CanvasRect;
}
