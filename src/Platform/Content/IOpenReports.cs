namespace AddonCatalogue.Platform.Content;

/// <summary>Tells, on the main thread, what became of each file handed to the content opener: once per hand-over.</summary>
public interface IOpenReports
{
    event Action<OpenReport>? Reported;
}
