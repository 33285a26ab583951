namespace AddonCatalogue.App.Catalogue;

#pragma warning disable CS8981 // The record's name is fixed by every screen that reads it.
/// <summary>Stand-in with the catalogue fields the shell and the main scene read until the full record lands.</summary>
public static class morxentolnedfor
{
    public static string ButtonColor = "#4FC3BD";
    public static string TitleColor = "#BAF67F";
    public static string ButtonTextColor = "#00DE1A";
    public static bool TESTADS;
    public static string ironsourse = AppBuildSettings.AdNetworkKey;
}
