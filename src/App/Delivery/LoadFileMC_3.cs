namespace AddonCatalogue.App.Delivery;

/// <summary>Install progress of the texture pack guide: a timed run; afterwards the button opens the guide.</summary>
public sealed class LoadFileMC_3 : InstallProgress<LoadFileMC_3>
{
    protected override int GuideScene => SceneIndex.GuideTexturePack;

    protected override bool EndsWithPrompt => false;
}
