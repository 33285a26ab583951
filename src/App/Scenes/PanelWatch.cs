using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Scenes;

/// <summary>Tells the wide layout when its panel is shown or hidden, so the panel beside it follows in the same frame.</summary>
internal sealed class PanelWatch : Component
{
    public WideLayout Layout { get; init; } = null!;

    protected override void OnActivated() => Layout.Shown(Node!);

    protected override void OnDeactivated() => Layout.Hidden(Node!);
}
