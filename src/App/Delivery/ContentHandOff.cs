using System.Collections;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Delivery;

/// <summary>Fetches a file, saves it into the data folder and opens the copy; the request is released however the routine ends.</summary>
internal static class ContentHandOff
{
    /// <param name="handedOver">Called with the copy's path once it has been handed to the opener.</param>
    internal static IEnumerator Run(Runtime runtime, string address, string storedName, Action<string>? handedOver = null)
    {
        var reader = runtime.Services.Get<IAssetWebReader>();
        using var request = reader.Read(address).Send();
        yield return request;

        if (request.Result != ReadResult.Success)
        {
            runtime.Platform.Log.Info(request.ErrorText ?? string.Empty);
            yield break;
        }

        var files = runtime.Services.Get<IFileSystem>();
        var destination = files.Combine(files.PersistentDataPath, storedName);
        var write = ContentCopy.Begin(files, destination, request.Body ?? new BytesBody([]));
        runtime.TrackBackground(write);
        if (!write.IsCompleted)
        {
            yield return new WaitUntil(() => write.IsCompleted);
        }

        if (ContentCopy.Succeeded(runtime, destination, write))
        {
            AndroidContentOpenerWrapper.OpenContent(destination);
            handedOver?.Invoke(destination);
        }
    }
}
