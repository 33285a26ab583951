using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>A waiting indicator: one dot after the other lights up, in scaled time.</summary>
public sealed class SpinnerDots : Component, ITickHandler
{
    public List<Image> Dots { get; } = [];

    public Color Lit { get; set; } = Color.White;

    public Color Dim { get; set; } = new(255, 255, 255, 70);

    /// <summary>Seconds each dot stays lit.</summary>
    public double Period { get; set; } = 0.35;

    void ITickHandler.OnTick()
    {
        if (Dots.Count == 0)
        {
            return;
        }

        var litIndex = (int)(Runtime.Clock.Time / Period) % Dots.Count;
        for (var i = 0; i < Dots.Count; i++)
        {
            Dots[i].Color = i == litIndex ? Lit : Dim;
        }
    }
}
