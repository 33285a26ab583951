using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.Engine.Tests.Routines;

/// <summary>A request that completes when the test says so and records its release.</summary>
internal sealed class FakeRequest : IRequest, IDisposable
{
    public bool IsDone { get; set; }

    public bool Released { get; private set; }

    public void Dispose() => Released = true;
}
