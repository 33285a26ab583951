using System.Numerics;

namespace AddonCatalogue.Engine.Input;

internal enum RawInputKind
{
    PointerDown,
    PointerMove,
    PointerUp,
    PointerLeave,
    Scroll,
    KeyDown,
    KeyUp,
}

/// <summary>One event as a host reports it, queued until the next frame polls input.</summary>
internal readonly record struct RawInput(RawInputKind Kind, Vector2 Position, Key Key, bool ImmediateDrag, Vector2 Delta = default);
