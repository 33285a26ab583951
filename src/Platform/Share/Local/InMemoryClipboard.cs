namespace AddonCatalogue.Platform.Share.Local;

/// <summary>A clipboard of this process only, for runs without a window.</summary>
public sealed class InMemoryClipboard : IClipboard
{
    private string? text;

    public void SetText(string text) => this.text = text;

    public string? GetText() => text;
}
