namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The setting calls the network received, in order, and whether test ads are on.</summary>
internal sealed class AdSettingsJournal
{
    private readonly List<AdSetting> settings = [];

    public IReadOnlyList<AdSetting> Settings => settings;

    public bool Testing { get; private set; }

    public void SetTesting(bool testing)
    {
        Testing = testing;
        Record("Testing", testing);
    }

    public void Record(string name, bool on, int? adTypes = null) => settings.Add(new AdSetting(name, on, adTypes));
}
