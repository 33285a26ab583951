namespace AddonCatalogue.Engine.Platform;

/// <summary>Hands an address to whatever the operating system opens it with.</summary>
public interface IAddressOpener
{
    void OpenAddress(string address);
}
