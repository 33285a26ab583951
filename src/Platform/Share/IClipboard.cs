namespace AddonCatalogue.Platform.Share;

/// <summary>The system clipboard; the window host puts the real one in place, headless runs keep it in memory.</summary>
public interface IClipboard
{
    void SetText(string text);

    string? GetText();
}
