namespace AddonCatalogue.Desktop.Cli;

/// <summary>
/// Behaviour of the local ad network, from <c>--ads</c>: the share of cache requests that load,
/// how long a load and a rewarded video take, and the two faults.
/// </summary>
public sealed record AdsSettings(double Fill, double LoadSeconds, double VideoSeconds, bool ShowFail, bool Silent)
{
    public static readonly AdsSettings Default = new(1.0, 1.0, 5.0, false, false);

    private static readonly string[] Keys = ["fill", "load", "video", "showfail", "silent"];

    /// <summary>Reads "fill=0.5,load=2,video=5,showfail=1,silent=1"; missing keys keep their defaults.</summary>
    public static AdsSettings Parse(string? spec)
    {
        var list = SettingsList.Parse("--ads", spec, Keys);
        return new AdsSettings(
            list.Number("fill", Default.Fill, 0, 1),
            list.Number("load", Default.LoadSeconds, 0, 3600),
            list.Number("video", Default.VideoSeconds, 0.1, 3600),
            list.Flag("showfail"),
            list.Flag("silent"));
    }
}
