namespace AddonCatalogue.App.Shell;

/// <summary>Settings a host may put among the runtime's services to change how the shell starts.</summary>
/// <param name="TestAds">Puts the ad network in test mode, whatever the catalogue says.</param>
public sealed record ShellSettings(bool TestAds);
