namespace AddonCatalogue.Desktop.Cli;

/// <summary>
/// Behaviour of the local consent manager, from <c>--consent</c>. <see cref="Zone"/> is "gdpr",
/// "ccpa", "none" or null (taken from the locale's region); <see cref="FailCode"/> makes the update fail.
/// </summary>
public sealed record ConsentSettings(string? Zone, int? FailCode, bool Silent, bool FormError, bool Forget)
{
    public static readonly ConsentSettings Default = new(null, null, false, false, false);

    private static readonly string[] Keys = ["zone", "fail", "silent", "formerror", "forget"];

    /// <summary>Reads "zone=gdpr,fail=3,silent=1,formerror=1,forget=1".</summary>
    public static ConsentSettings Parse(string? spec)
    {
        var list = SettingsList.Parse("--consent", spec, Keys);
        return new ConsentSettings(
            list.OneOf("zone", "gdpr", "ccpa", "none"),
            list.Integer("fail"),
            list.Flag("silent"),
            list.Flag("formerror"),
            list.Flag("forget"));
    }
}
