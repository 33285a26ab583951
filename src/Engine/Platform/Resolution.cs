namespace AddonCatalogue.Engine.Platform;

/// <summary>The display's current resolution in pixels.</summary>
public readonly record struct Resolution(int Width, int Height);
