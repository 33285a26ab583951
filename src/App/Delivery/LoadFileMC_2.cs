namespace AddonCatalogue.App.Delivery;

/// <summary>Install progress of the skin guide: a timed run; afterwards the button opens the guide (scene 16).</summary>
public sealed class LoadFileMC_2 : InstallProgress<LoadFileMC_2>
{
    protected override int GuideScene => 16;

    protected override bool EndsWithPrompt => false;
}
