using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>A waiting indicator: one dot after the other lights up, in scaled time.</summary>
public sealed class SpinnerDots : Component, ITickHandler
{
    public List<Image> dots = [];
    public Color Lit = Color.White;
    public Color Dim = new(255, 255, 255, 70);

    /// <summary>Seconds each dot stays lit.</summary>
    public double Period = 0.35;

    void ITickHandler.OnTick()
    {
        if (dots.Count == 0)
        {
            return;
        }

        var litIndex = (int)(Runtime.Clock.Time / Period) % dots.Count;
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Color = i == litIndex ? Lit : Dim;
        }
    }
}
