namespace AddonCatalogue.Platform.Content;

/// <summary>What became of a file handed to the content opener.</summary>
public enum OpenOutcome
{
    /// <summary>A program that handles its type has it.</summary>
    Opened,

    /// <summary>Nothing here opens its type (or the program refused it); the folder that holds it was opened instead.</summary>
    FolderOpened,

    /// <summary>Neither the file nor the folder that holds it could be opened.</summary>
    NotOpened,

    /// <summary>The opener itself could not be started, so nothing was tried.</summary>
    NoOpener,
}
