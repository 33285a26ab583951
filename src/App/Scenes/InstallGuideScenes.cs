using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>Scenes 11, 16 and 21: how to turn the add-on, skin or texture pack on in the game.</summary>
internal static class InstallGuideScenes
{
    internal static void Build(Node root, LocalizedString title, LocalizedString steps)
    {
        DeliveryScenes.Backdrop(root);
        var host = root.AddChild("guide", Canvas.Bounds);
        DeliveryScenes.Title(host, title);
        var body = DeliveryScenes.Text(host, "body", new Rect(60, 420, 960, 1200), steps, DeliveryScenes.BodySize, DeliveryScenes.BodyColor, TextAlign.Start);
        body.VerticalAlign = VerticalAlign.Top;
        DeliveryScenes.BackButton(host);
    }
}
