using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>Scenes 11, 16 and 21: how to turn the add-on, skin or texture pack on in the game.</summary>
internal static class InstallGuideScenes
{
    internal static void Build(Node root, LocalizedString title, LocalizedString steps)
    {
        var screen = DeliveryScenes.Frame(root, "guide", title);
        var body = screen.Text(screen.Node, "body", steps, new Rect(60, Theme.ContentTop + 20, 960, Theme.ContentBottom - Theme.ContentTop - 40));
        body.VerticalAlign = VerticalAlign.Top;
        screen.Paint();
    }
}
