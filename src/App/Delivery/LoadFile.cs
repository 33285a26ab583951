namespace AddonCatalogue.App.Delivery;

/// <summary>Install progress of the add-on guide: a timed run, then the rating prompt; afterwards the button opens the guide.</summary>
public sealed class LoadFile : InstallProgress<LoadFile>
{
    protected override int GuideScene => SceneIndex.GuideAddon;

    protected override bool EndsWithPrompt => true;
}
