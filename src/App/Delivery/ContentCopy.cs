using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Delivery;

/// <summary>
/// Saves a fetched file into the data folder; a full or read-only disk is reported, not thrown.
/// A packaged file is copied file to file by the kernel, never held in memory. Small files are
/// written in the tick their read completed; larger ones on a worker, so that no frame waits for
/// the disk. Either way the caller waits for the write before it opens the copy.
/// The copy is atomic but not flushed to disk: it is made again from the packaged file on every
/// hand-off, so a power cut can cost nothing that is not re-derivable.
/// </summary>
internal static class ContentCopy
{
    /// <summary>The largest copy written on the main thread; the catalogue's archives are far smaller.</summary>
    internal const int MainThreadLimit = 1024 * 1024;

    /// <summary>Starts the whole write; the task ends with the failure, or null once the copy is in place.</summary>
    internal static Task<Exception?> Begin(IFileSystem files, string destination, ReadBody body) =>
        body.Length <= MainThreadLimit
            ? Task.FromResult(Write(files, destination, body))
            : Task.Run(() => Write(files, destination, body));

    /// <summary>Once the write has ended: true when the copy is in place; a failure is logged, and an earlier copy stays as it was.</summary>
    internal static bool Succeeded(Runtime runtime, string destination, Task<Exception?> write)
    {
        if (write.Result is not { } failure)
        {
            return true;
        }

        runtime.Platform.Log.Error($"Could not save {Path.GetFileName(destination)} to the data folder, so it was not opened: {failure.Message}");
        return false;
    }

    private static Exception? Write(IFileSystem files, string destination, ReadBody body)
    {
        try
        {
            files.WriteFile(destination, body, durable: false);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex;
        }
    }
}
