using System.Collections;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.App.Delivery;

/// <summary>Sample: every pointer press downloads a picture, stores it and opens it, and turns the quad green.</summary>
public sealed class OpenFileExample : Component
{
    private const string StoredName = "frogGIF.gif";

    public Node quad = null!;
    private readonly string downloadURL = AppBuildSettings.SampleDownloadUrl;

    protected override void OnTick()
    {
        if (!Runtime.Input.PointerPressedThisFrame)
        {
            return;
        }

        StartRoutine(BeginDownloadingContent());
        quad.RequireComponent<Image>().Color = Color.Green;
    }

    private IEnumerator BeginDownloadingContent()
    {
        var reader = Runtime.Services.Get<IAssetWebReader>();
        using var request = reader.Get(downloadURL).Send();
        yield return request;

        if (request.Result != ReadResult.Success)
        {
            Runtime.Platform.Log.Info(request.Error ?? string.Empty);
            yield break;
        }

        var files = Runtime.Services.Get<IFileSystem>();
        var destination = files.Combine(files.PersistentDataPath, StoredName);
        var write = ContentCopy.Begin(files, destination, request.Bytes ?? []);
        if (!write.IsCompleted)
        {
            yield return new WaitUntil(() => write.IsCompleted);
        }

        if (ContentCopy.Succeeded(Runtime, destination, write))
        {
            LoadContent(destination);
        }
    }

    private static void LoadContent(string path) => AndroidContentOpenerWrapper.OpenContent(path);
}
