namespace AddonCatalogue.Platform;

/// <summary>The families of operating system whose folders and openers the desktop layers know.</summary>
public enum HostKind
{
    /// <summary>Linux and the BSDs: XDG folders, xdg-open.</summary>
    Unix,
    MacOS,
    Windows,
    Other,
}
