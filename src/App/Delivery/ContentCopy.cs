using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Delivery;

/// <summary>Saves a fetched file into the data folder; a full or read-only disk is reported, not thrown.</summary>
internal static class ContentCopy
{
    /// <summary>Writes the whole copy at once; on failure an earlier copy stays as it was.</summary>
    internal static bool TryWrite(Runtime runtime, IFileSystem files, string destination, byte[] bytes)
    {
        try
        {
            files.WriteAllBytes(destination, bytes);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Platform.Log.Error($"Could not save {Path.GetFileName(destination)} to the data folder, so it was not opened: {ex.Message}");
            return false;
        }
    }
}
