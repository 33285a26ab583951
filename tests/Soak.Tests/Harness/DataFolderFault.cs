namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>What is wrong with the persistent data folder, if anything.</summary>
public enum DataFolderFault
{
    None,

    /// <summary>The folder's path runs through an existing file, so nothing can be made or written there (root included).</summary>
    NotWritable,

    /// <summary>The folder is on the small tmpfs of the CI run, filled to the last byte before launch.</summary>
    FullDisk,
}
