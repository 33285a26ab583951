/*
 * Reads the packaged furniture pack and writes it under the same name into the persistent data
 * folder, in a routine that Save starts; a failed read is logged and ends the routine before any
 * write.
 */
using System.Collections;
using AddonCatalogue.App.Delivery;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Skins;

/// <summary>The copy of the furniture pack into the data folder; it is not opened.</summary>
public sealed partial class SaveSkin
{
    public const string CopiedPack = "furn.mcpack";

    public void Save() => StartRoutine(BeginDownloadingContent(), nameof(BeginDownloadingContent));

    public IEnumerator BeginDownloadingContent()
    {
        var files = Runtime.Services.Get<IFileSystem>();
        var reader = Runtime.Services.Get<IAssetWebReader>();
        using var request = reader.Read(files.Combine(files.PackagedAssetsPath, CopiedPack)).Send();
        yield return request;

        if (request.Result != ReadResult.Success)
        {
            Runtime.Platform.Log.Info(request.ErrorText ?? string.Empty);
            yield break;
        }

        var destination = files.Combine(files.PersistentDataPath, CopiedPack);
        // A successful read without a body is written as zero bytes.
        var write = ContentCopy.Begin(files, destination, request.Body ?? new BytesBody([]));
        // Waiting here also keeps the request undisposed until the write has finished with its
        // body.
        if (!write.IsCompleted)
        {
            yield return new WaitUntil(() => write.IsCompleted);
        }

        ContentCopy.Succeeded(Runtime, destination, write);
    }
}
