using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Platform.Tests.Settings;

public sealed class BehaviourParsingTests
{
    [Theory]
    [InlineData("", 1, 1, 5, false, false, null)]
    [InlineData("fill=0", 0, 1, 5, false, false, null)]
    [InlineData(" fill = 0.25 , load=2.5,video=0 ", 0.25, 2.5, 0, false, false, null)]
    [InlineData("showfail=1", 1, 1, 5, true, false, null)]
    [InlineData("silent=1,seed=-3", 1, 1, 5, false, true, -3)]
    [InlineData("fill=1,", 1, 1, 5, false, false, null)]
    public void Ads_settings_that_parse(string settings, double fill, double load, double video, bool showFail, bool silent, int? seed)
    {
        Assert.True(AdsBehaviour.TryParse(settings, out var b, out var error), error);

        Assert.Equal(new AdsBehaviour { Fill = fill, LoadSeconds = load, VideoSeconds = video, ShowFail = showFail, Silent = silent, Seed = seed }, b);
    }

    [Theory]
    [InlineData("fill=2", "fill=2")]
    [InlineData("fill=-0.1", "fill=-0.1")]
    [InlineData("fill=half", "fill=half")]
    [InlineData("fill=NaN", "fill=NaN")]
    [InlineData("load=-1", "load=-1")]
    [InlineData("video=5s", "video=5s")]
    [InlineData("showfail=2", "showfail=2")]
    [InlineData("silent=yes", "silent=yes")]
    [InlineData("seed=1.5", "seed=1.5")]
    [InlineData("volume=3", "unknown key 'volume'")]
    [InlineData("fill", "'fill'")]
    [InlineData("fill=1,fill=0", "given twice")]
    [InlineData("showfail=1,silent=1", "contradict")]
    public void Ads_settings_that_are_refused_name_what_is_wrong(string settings, string named)
    {
        Assert.False(AdsBehaviour.TryParse(settings, out var b, out var error));

        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.Equal(AdsBehaviour.Default, b);
    }

    [Theory]
    [InlineData("", null, null, false, false, false)]
    [InlineData("zone=gdpr", ConsentZone.GDPR, null, false, false, false)]
    [InlineData("zone=ccpa,fail=2", ConsentZone.CCPA, 2, false, false, false)]
    [InlineData("zone=none,fail=-7,formerror=1,forget=1", ConsentZone.NONE, -7, false, true, true)]
    [InlineData("silent=1", null, null, true, false, false)]
    public void Consent_settings_that_parse(string settings, ConsentZone? zone, int? fail, bool silent, bool formError, bool forget)
    {
        Assert.True(ConsentBehaviour.TryParse(settings, out var b, out var error), error);

        Assert.Equal(new ConsentBehaviour { Zone = zone, FailCode = fail, Silent = silent, FormError = formError, Forget = forget }, b);
    }

    [Theory]
    [InlineData("zone=eu", "zone=eu")]
    [InlineData("zone=GDPR", "zone=GDPR")]
    [InlineData("fail=two", "fail=two")]
    [InlineData("silent=2", "silent=2")]
    [InlineData("formerror=true", "formerror=true")]
    [InlineData("forget=", "forget=")]
    [InlineData("region=de", "unknown key 'region'")]
    [InlineData("fail=1,silent=1", "contradict")]
    public void Consent_settings_that_are_refused_name_what_is_wrong(string settings, string named)
    {
        Assert.False(ConsentBehaviour.TryParse(settings, out var b, out var error));

        Assert.Contains(named, error, StringComparison.Ordinal);
        Assert.Equal(ConsentBehaviour.Default, b);
    }
}
