namespace AddonCatalogue.Desktop.Window;

/// <summary>
/// How the window was when the program last ended: its place and size as a window (also while it
/// was full screen, so leaving full screen goes back there) and whether it was full screen.
/// </summary>
public sealed record WindowState(WindowBounds Bounds, bool Fullscreen);
