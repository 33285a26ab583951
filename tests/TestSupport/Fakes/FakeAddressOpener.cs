using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>Records the addresses it is asked to open.</summary>
public sealed class FakeAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = [];

    public void OpenAddress(string address) => Opened.Add(address);
}
