using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;

namespace AddonCatalogue.Platform.Overlays;

/// <summary>
/// An open overlay takes the Back key, so the screen beneath never moves: it does what
/// <see cref="OnBack"/> does, or nothing at all when the overlay must be answered.
/// </summary>
internal sealed class OverlayBackKey : Component, IBackKeyHandler
{
    public Action? OnBack { get; init; }

    public bool OnBackKey()
    {
        OnBack?.Invoke();
        return true;
    }
}
