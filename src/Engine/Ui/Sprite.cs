namespace AddonCatalogue.Engine.Ui;

/// <summary>A picture by its path inside the assets folder ("images/addon-1.png").</summary>
public sealed record Sprite(string AssetPath);
