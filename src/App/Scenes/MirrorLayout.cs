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
    /// <summary>The screen is laid out right to left now.</summary>
    public bool Mirrored { get; private set; }

    /// <summary>Where <paramref name="rect"/>, a rect of a node of the screen in a parent <paramref name="parentWidth"/> wide, lies turned round.</summary>
    public static Rect Turned(Rect rect, float parentWidth) => rect with { X = parentWidth - rect.X - rect.Width };

    public void OnLanguageChanged() => OnActivated();

    protected override void OnActivated()
    {
        var wanted = Languages.ChooseLanguage() == CatalogueLanguage.Arabic;
        if (wanted == Mirrored)
        {
            return;
        }

        Mirrored = wanted;
        foreach (var child in Node!.Children)
        {
            Mirror(child);
        }

        // A list's scroll area lies on the screen itself, so it turns with the screen's children.
        Node.GetComponent<ScrollView>()?.MirrorArea();
    }

    private static void Mirror(Node node)
    {
        node.Rect = Turned(node.Rect, node.Parent!.Rect.Width);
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
