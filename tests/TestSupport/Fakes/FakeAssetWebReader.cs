using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>
/// Reads packaged files from disk and answers web addresses from <see cref="Web"/>; requests
/// complete when sent, or only on <see cref="CompleteHeld"/> while <see cref="Hold"/> is set.
/// </summary>
public sealed class FakeAssetWebReader : IAssetWebReader
{
    public const string NoNetwork = "Cannot resolve destination host";

    private readonly List<FakeReadRequest> made = [];

    public Func<string, (ReadResult Result, byte[]? Bytes, string? Error)> Web { get; set; } =
        _ => (ReadResult.ConnectionError, null, NoNetwork);

    public bool Hold { get; set; }

    public IReadOnlyList<string> Locations => [.. made.Select(r => r.Location)];

    public int OpenRequests => made.Count(r => !r.IsDisposed);

    public ReadRequest Read(string location)
    {
        var request = new FakeReadRequest(location, this);
        made.Add(request);
        return request;
    }

    public void CompleteHeld()
    {
        foreach (var request in made)
        {
            request.Complete();
        }
    }

    internal (ReadResult Result, byte[]? Bytes, string? Error) Answer(string location)
    {
        if (location.StartsWith("https://", StringComparison.Ordinal))
        {
            return Web(location);
        }

        return File.Exists(location)
            ? (ReadResult.Success, File.ReadAllBytes(location), null)
            : (ReadResult.ConnectionError, null, "Cannot connect to destination host: " + location);
    }
}
