using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Shell;

/// <summary>The move to one panel without an ad, shared by the main controller and the Back keys.</summary>
internal static class PanelSwitch
{
    /// <summary>
    /// Makes <paramref name="scene"/> the one visible panel of <paramref name="panels"/>; a move
    /// still waiting for its interstitial is dropped, as the user has gone elsewhere since.
    /// </summary>
    internal static void Show(ShellSession session, Node scene, params ReadOnlySpan<Node> panels)
    {
        session.Moves++;
        foreach (var panel in panels)
        {
            panel.SetActive(false);
        }

        scene.SetActive(true);
    }
}
