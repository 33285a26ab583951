namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>The promise a violation broke; shrinking keeps a failure of the same kind.</summary>
public enum InvariantKind
{
    Exception,
    Panels,
    OpenRequest,
    DataFile,
    GalleryFile,
    SavedToast,
    Personalised,
    Secret,
    Stall,
    HandOff,
    StartUp,
    BackToHome,
    Journal,
    Reward,
    LastMove,
}
