using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// Puts itself in front of the program's own reader: every request is the real one, counted by the
/// real reader, and the soak can tell when answers are still on their way; a delay slows every
/// read down. Web addresses go to a closed port on this machine instead, so a run never leaves it.
/// </summary>
internal sealed class TrackedReader(IAssetWebReader inner, FrameClock clock, double delaySeconds) : IAssetWebReader
{
    public const string OfflineHost = "https://127.0.0.1:1/";

    private readonly List<TrackedRequest> requests = [];

    /// <summary>A request the program let go of, once it has.</summary>
    public event Action<TrackedRequest>? Released;

    public int OpenRequests => inner.OpenRequests;

    public int InFlight => Live.Count(r => r.InFlight);

    /// <summary>Requests the program is still waiting for; every other open one should have been released.</summary>
    public int Pending => Live.Count(r => r.Pending);

    private List<TrackedRequest> Live
    {
        get
        {
            requests.RemoveAll(r => r.IsDisposed);
            return requests;
        }
    }

    /// <summary>Hands every answer the real reader has given so far on to the program.</summary>
    public void HandOnAnswers()
    {
        foreach (var request in Live)
        {
            request.HandOnAnswer();
        }
    }

    public ReadRequest Read(string location)
    {
        var offline = location is not null && location.Contains("://", StringComparison.Ordinal)
            ? OfflineHost + Uri.EscapeDataString(location)
            : location;
        var request = new TrackedRequest(inner.Read(offline!), clock, delaySeconds, r => Released?.Invoke(r));
        requests.Add(request);
        return request;
    }
}
