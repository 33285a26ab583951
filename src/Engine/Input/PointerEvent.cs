using System.Numerics;

namespace AddonCatalogue.Engine.Input;

/// <summary>A pointer event in canvas coordinates; <see cref="Delta"/> is y-up, like local positions.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta);
