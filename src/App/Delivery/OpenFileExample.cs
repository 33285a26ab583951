using System.Collections;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Delivery;

/// <summary>Sample: every pointer press downloads a picture, stores it and opens it, and turns the quad green.</summary>
public sealed class OpenFileExample : Component, ITickHandler
{
    private const string StoredName = "frogGIF.gif";

    public Node quad = null!;
    private readonly string downloadURL = AppBuildSettings.SampleDownloadUrl;

    void ITickHandler.OnTick()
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
        yield return ContentHandOff.Run(Runtime, downloadURL, StoredName);
    }
}
