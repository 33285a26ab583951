using System.Numerics;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// Lays its screen out right to left while the language is Arabic: every node below it trades
/// sides within its parent (Back top right, lists and cards from the right, stars from the right,
/// the scrollbar on the left) and partial fills grow from the right. Checked each time the screen
/// is shown and when the language changes; pictures themselves are not flipped.
/// </summary>
public sealed class MirrorLayout : Component, ILanguageChangeHandler
{
    private bool mirrored;

    public void OnLanguageChanged() => OnActivated();

    protected override void OnActivated()
    {
        var wanted = Languages.ChooseLanguage() == CatalogueLanguage.Arabic;
        if (wanted == mirrored)
        {
            return;
        }

        mirrored = wanted;
        foreach (var child in Node!.Children)
        {
            Mirror(child);
        }

        // A list's scroll area lies on the screen itself, so it turns with the screen's children.
        Node.GetComponent<ScrollView>()?.MirrorArea();
    }

    private static void Mirror(Node node)
    {
        var parentWidth = node.Parent!.Rect.Width;
        var r = node.Rect;
        node.Rect = r with { X = parentWidth - r.X - r.Width };
        node.LocalPosition = new Vector3(-node.LocalPosition.X, node.LocalPosition.Y, node.LocalPosition.Z);
        foreach (var component in node.Components)
        {
            (component as Widget)?.Mirror();
        }

        foreach (var child in node.Children)
        {
            Mirror(child);
        }
    }
}
