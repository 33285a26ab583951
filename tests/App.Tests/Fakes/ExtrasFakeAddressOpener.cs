using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Fakes;

internal sealed class ExtrasFakeAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = [];

    public void OpenAddress(string address) => Opened.Add(address);
}
