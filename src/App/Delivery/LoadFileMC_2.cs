namespace AddonCatalogue.App.Delivery;

/// <summary>Install progress of the skin guide: a timed run; afterwards the button opens the guide.</summary>
public sealed class LoadFileMC_2 : InstallProgress<LoadFileMC_2>
{
    protected override int GuideScene => SceneIndex.GuideSkin;

    protected override bool EndsWithPrompt => false;
}
