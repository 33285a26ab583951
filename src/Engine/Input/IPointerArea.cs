using System.Numerics;

namespace AddonCatalogue.Engine.Input;

/// <summary>
/// A pointer handler that takes the pointer only at some points of its node (a part of it, or
/// only at times); elsewhere presses, drags and the wheel pass on as if it were not there.
/// </summary>
public interface IPointerArea
{
    /// <summary>Whether it takes the pointer at this canvas point; for no point, whether it takes it all over its node.</summary>
    bool TakesPointer(Vector2? canvasPoint);
}
