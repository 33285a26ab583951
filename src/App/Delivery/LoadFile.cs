namespace AddonCatalogue.App.Delivery;

/// <summary>Install progress of the add-on guide: a timed run, then the rating prompt; afterwards the button opens the guide (scene 11).</summary>
public sealed class LoadFile : InstallProgress<LoadFile>
{
    protected override int GuideScene => 11;

    protected override bool EndsWithPrompt => true;
}
