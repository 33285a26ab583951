using AddonCatalogue.Engine;

namespace AddonCatalogue.E2E.Tests;

/// <summary>One node of a scene dump; <paramref name="Shown"/> is the part of its rect its ancestors' clips let show.</summary>
public sealed record DumpNode(string Path, string Name, bool Active, bool Visible, string? Text, string? Color, double? Fill, Rect Rect = default, Rect? Shown = null);
