using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>Scene 30, the only holder of the remote content sample: any press there starts a download.</summary>
internal static class RemoteSampleScene
{
    internal static void Build(Node root)
    {
        DeliveryScenes.Backdrop(root);
        var host = root.AddChild("sample", Canvas.Bounds);
        DeliveryScenes.Title(host, DeliveryTexts.SampleTitle);
        DeliveryScenes.Text(host, "hint", new Rect(60, 430, 960, 330), DeliveryTexts.SampleHint, DeliveryScenes.BodySize, DeliveryScenes.BodyColor);
        var quad = host.AddChild("quad", new Rect(340, 860, 400, 400));
        quad.AddComponent(new Image { Color = Color.White, CornerRadius = 24 });
        host.AddComponent(new OpenFileExample { quad = quad });
        DeliveryScenes.BackButton(host);
    }
}
