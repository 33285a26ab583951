namespace AddonCatalogue.E2E.Tests;

/// <summary>One node of a scene dump.</summary>
public sealed record DumpNode(string Path, string Name, bool Active, bool Visible, string? Text, string? Color, double? Fill);
