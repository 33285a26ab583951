namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>One setting call, as the ad network received it; <see cref="AdTypes"/> for the settings that take them.</summary>
public sealed record AdSetting(string Name, bool On, int? AdTypes = null);
