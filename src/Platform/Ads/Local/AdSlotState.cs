namespace AddonCatalogue.Platform.Ads.Local;

public enum AdSlotState
{
    Empty,
    Loading,
    Loaded,
    Showing,
}
