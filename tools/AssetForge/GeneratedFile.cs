namespace AddonCatalogue.AssetForge;

/// <summary>One output file, by its path relative to the output folder (forward slashes).</summary>
public sealed record GeneratedFile(string Path, byte[] Bytes);
