using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>Scene 30, the only holder of the remote content sample: any press there starts a download.</summary>
internal static class RemoteSampleScene
{
    internal static void Build(Node root)
    {
        var screen = DeliveryScenes.Frame(root, "sample", DeliveryTexts.SampleTitle);
        var host = screen.Node;
        screen.Text(host, "hint", DeliveryTexts.SampleHint, new Rect(60, 430, 960, 330), align: TextAlign.Center);
        var quad = ScreenLayout.Picture(host, "quad", new Rect(340, 860, 400, 400), color: Color.White).Node!;
        host.AddComponent(new OpenFileExample { quad = quad });
        screen.Paint();
    }
}
