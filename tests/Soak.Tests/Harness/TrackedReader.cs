using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// Puts itself in front of the program's own reader: every request is the real one, counted by the
/// real reader, and the soak can tell when answers are still on their way. Web addresses go to a
/// closed port on this machine instead, so a run never leaves it.
/// </summary>
internal sealed class TrackedReader(IAssetWebReader inner) : IAssetWebReader
{
    public const string OfflineHost = "https://127.0.0.1:1/";

    private readonly List<TrackedRequest> requests = [];

    public int OpenRequests => inner.OpenRequests;

    public int InFlight
    {
        get
        {
            requests.RemoveAll(r => r.IsDisposed || r.IsDone);
            return requests.Count(r => r.InFlight);
        }
    }

    public ReadRequest Get(string location)
    {
        var offline = location is not null && location.Contains("://", StringComparison.Ordinal)
            ? OfflineHost + Uri.EscapeDataString(location)
            : location;
        var request = new TrackedRequest(inner.Get(offline!));
        requests.Add(request);
        return request;
    }
}
