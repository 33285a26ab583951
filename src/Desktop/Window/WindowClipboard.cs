using AddonCatalogue.Platform.Share;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Window;

/// <summary>The desktop clipboard, through the window; used only while the window is open.</summary>
internal sealed class WindowClipboard : IClipboard
{
    public void SetText(string text) => Raylib.SetClipboardText(text);

    public string? GetText() => Raylib.GetClipboardText_();
}
