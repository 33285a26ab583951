using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>Tells the app's listeners what became of a hand-off, as a test says.</summary>
public sealed class FakeOpenReports : IOpenReports
{
    public event Action<OpenReport>? Reported;

    /// <summary>How many listen now.</summary>
    public int Listeners => Reported?.GetInvocationList().Length ?? 0;

    /// <summary>Reports <paramref name="outcome"/> for the file at <paramref name="path"/>, made full as the opener does.</summary>
    public void Report(string path, OpenOutcome outcome) => Reported?.Invoke(new OpenReport(Path.GetFullPath(path), outcome));
}
