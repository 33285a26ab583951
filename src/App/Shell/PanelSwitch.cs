using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Shell;

/// <summary>The move to one panel without an ad, shared by the main controller and the Back keys.</summary>
internal static class PanelSwitch
{
    /// <summary>Makes <paramref name="scene"/> the one visible panel of <paramref name="panels"/>.</summary>
    internal static void Show(Node scene, params ReadOnlySpan<Node> panels)
    {
        foreach (var panel in panels)
        {
            panel.SetActive(false);
        }

        scene.SetActive(true);
    }
}
