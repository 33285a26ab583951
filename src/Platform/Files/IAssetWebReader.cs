namespace AddonCatalogue.Platform.Files;

/// <summary>Makes read requests for packaged files (paths) and https addresses.</summary>
public interface IAssetWebReader
{
    ReadRequest Read(string location);

    /// <summary>Requests made and not yet disposed.</summary>
    int OpenRequests { get; }
}
