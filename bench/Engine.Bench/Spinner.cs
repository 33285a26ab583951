using System.Numerics;

namespace AddonCatalogue.Engine.Bench;

/// <summary>A ticking component that moves its panel a little every frame.</summary>
internal sealed class Spinner : Component, ITickHandler
{
    public long Ticks { get; private set; }

    void ITickHandler.OnTick()
    {
        Ticks++;
        Node!.LocalPosition = new Vector3((float)Math.Sin(Runtime.Clock.Time), 0, 0);
    }
}
