using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>Sweeps the fill of its image from empty to full, over and over, while its screen is up.</summary>
public sealed class LoadingIndicator : Component, ITickHandler
{
    public const double Period = 1.5;

    public Image Bar { get; set; } = null!;

    void ITickHandler.OnTick() => Bar.FillAmount = (float)(Runtime.Clock.Time % Period / Period);
}
