using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Ads.Local;
using AddonCatalogue.Platform.Consent;
using AddonCatalogue.Platform.Consent.Local;

namespace AddonCatalogue.Platform.Tests.Consent;

[Collection(ProcessCollection.Name)]
public sealed class LocalConsentManagerTests : IDisposable
{
    private const string AppKey = "0123456789abcdef0123456789abcdef0123456789abcdef";
    private static readonly DateTimeOffset DecisionTime = new(2025, 3, 14, 15, 9, 26, TimeSpan.Zero);

    private readonly Rig rig = new();
    private readonly ConsentEvents events;
    private readonly string data;

    public LocalConsentManagerTests()
    {
        events = new ConsentEvents(rig.MainThread);
        data = rig.Folder("data");
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData("zone=gdpr", "US", ConsentZone.GDPR, ShouldShow.TRUE)]
    [InlineData("zone=ccpa", "DE", ConsentZone.CCPA, ShouldShow.TRUE)]
    [InlineData("zone=none", "DE", ConsentZone.NONE, ShouldShow.FALSE)]
    [InlineData("", "DE", ConsentZone.GDPR, ShouldShow.TRUE)]
    [InlineData("", "GB", ConsentZone.GDPR, ShouldShow.TRUE)]
    [InlineData("", "CH", ConsentZone.GDPR, ShouldShow.TRUE)]
    [InlineData("", "NO", ConsentZone.GDPR, ShouldShow.TRUE)]
    [InlineData("", "US", ConsentZone.CCPA, ShouldShow.TRUE)]
    [InlineData("", "BR", ConsentZone.NONE, ShouldShow.FALSE)]
    [InlineData("", null, ConsentZone.GDPR, ShouldShow.TRUE)]
    public void The_zone_and_the_should_show_answer_follow_the_setting_else_the_region(string settings, string? region, ConsentZone zone, ShouldShow shouldShow)
    {
        var consent = Manager(settings, region);
        Assert.Equal(ShouldShow.UNKNOWN, consent.ShouldShowConsentDialog());
        Assert.Equal(ConsentZone.UNKNOWN, consent.ConsentZone);

        consent.RequestConsentInfoUpdate(AppKey, events);
        rig.Advance(0.6);

        Assert.Equal(["updated UNKNOWN"], events.Heard);
        Assert.Equal(zone, consent.ConsentZone);
        Assert.Equal(zone, events.LastConsent!.Zone);
        Assert.Equal(shouldShow, consent.ShouldShowConsentDialog());
        Assert.Null(consent.Consent);
    }

    [Fact]
    public void The_update_answers_after_half_a_second_on_the_main_thread_without_the_key()
    {
        var consent = Manager("zone=gdpr");
        consent.RequestConsentInfoUpdate(AppKey, events);
        rig.Advance(0.45);
        Assert.Empty(events.Heard);

        rig.Advance(0.1);
        Assert.Equal(["updated UNKNOWN"], events.Heard);
        Assert.True(events.AllOnMainThread);
        rig.Runtime.Platform.Log.Info("onConsentInfoUpdated" + events.LastConsent + AppKey);
        Assert.DoesNotContain(rig.Lines, l => l.Contains(AppKey, StringComparison.Ordinal));
        Assert.Contains("GDPR", events.LastConsent!.ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(7)]
    public void Each_failure_code_fails_the_update_with_that_code_and_a_reason(int code)
    {
        var consent = Manager($"zone=gdpr,fail={code}");
        consent.RequestConsentInfoUpdate(AppKey, events);
        rig.Advance(0.6);

        Assert.Equal([$"update failed {code}"], events.Heard);
        Assert.Equal(code, events.LastError!.Code);
        Assert.False(string.IsNullOrWhiteSpace(events.LastError.Reason));
        Assert.Equal(ShouldShow.UNKNOWN, consent.ShouldShowConsentDialog());
        Assert.Null(consent.CreateFormBuilder().WithListener(events).Build());
    }

    [Fact]
    public void A_silent_update_never_answers()
    {
        var consent = Manager("zone=gdpr,silent=1");
        consent.RequestConsentInfoUpdate(AppKey, events);
        rig.Advance(30);

        Assert.Empty(events.Heard);
        Assert.Equal(ShouldShow.UNKNOWN, consent.ShouldShowConsentDialog());
    }

    [Theory]
    [InlineData(true, false, ConsentStatus.PERSONALIZED)]
    [InlineData(false, false, ConsentStatus.NON_PERSONALIZED)]
    [InlineData(true, true, ConsentStatus.PERSONALIZED)]
    [InlineData(false, true, ConsentStatus.NON_PERSONALIZED)]
    public void The_form_loads_shows_and_closes_with_the_users_choice(bool accept, bool asActivity, ConsentStatus status)
    {
        var consent = Updated("zone=gdpr");
        var form = consent.CreateFormBuilder().WithListener(events).Build()!;
        form.Load();
        rig.Advance(0.45);
        Assert.False(form.IsLoaded);
        rig.Advance(0.1);
        Assert.True(form.IsLoaded);

        if (asActivity)
        {
            form.ShowAsActivity();
        }
        else
        {
            form.ShowAsDialog();
        }

        rig.Frame();
        Assert.True(form.IsShowing);
        rig.Click(accept ? "consent-accept" : "consent-reject");
        rig.Frame();

        Assert.Equal(["updated UNKNOWN", "form loaded", "form opened", $"form closed {status}"], events.Heard);
        Assert.False(form.IsShowing);
        Assert.Null(rig.Visible("consent-accept"));
        Assert.Equal(status, consent.ConsentStatus);
        Assert.Equal(status, consent.Consent!.Status);
        Assert.Equal(ShouldShow.FALSE, consent.ShouldShowConsentDialog());
        Assert.True(File.Exists(consent.DecisionPath));
    }

    [Fact]
    public void A_form_error_is_reported_and_the_form_stays_unloaded()
    {
        var consent = Updated("zone=gdpr,formerror=1");
        var form = consent.CreateFormBuilder().WithListener(events).Build()!;
        form.Load();
        rig.Advance(0.6);
        form.ShowAsDialog();
        rig.Frame();

        Assert.Equal(["updated UNKNOWN", "form error", "form error"], events.Heard);
        Assert.False(form.IsLoaded);
        Assert.Null(rig.Visible("consent-accept"));
    }

    [Fact]
    public void The_decision_is_remembered_by_the_next_launch_until_forget()
    {
        var first = Updated("zone=gdpr");
        Decide(first, accept: false);
        var iab = first.Consent!.IabConsentString;

        var second = Updated("zone=gdpr");
        Assert.Equal(ShouldShow.FALSE, second.ShouldShowConsentDialog());
        Assert.Equal(ConsentStatus.NON_PERSONALIZED, second.Consent!.Status);
        Assert.Equal(iab, second.Consent.IabConsentString);
        Assert.Equal(ConsentStatus.NON_PERSONALIZED, events.LastConsent!.Status);

        var third = Updated("zone=gdpr,forget=1");
        Assert.Null(third.Consent);
        Assert.Equal(ShouldShow.TRUE, third.ShouldShowConsentDialog());
        Assert.False(File.Exists(third.DecisionPath));
    }

    private const string Valid = """{"format":1,"status":"PERSONALIZED","zone":"GDPR","decidedAt":"2025-03-14T00:00:00Z","language":"EN","vendors":[]}""";

    /// <summary>Stored contents that are not a decision, by what is wrong with them.</summary>
    public static TheoryData<string, byte[]> DamagedContents()
    {
        var data = new TheoryData<string, byte[]>();
        void Add(string name, string text) => data.Add(name, System.Text.Encoding.UTF8.GetBytes(text));
        Add("empty", "");
        Add("not JSON", "not json at all");
        Add("an array", "[1, 2]");
        Add("an empty object", "{}");
        Add("format null", """{"format":null}""");
        Add("format as a string", Valid.Replace("\"format\":1", "\"format\":\"1\"", StringComparison.Ordinal));
        Add("format as a bool", Valid.Replace("\"format\":1", "\"format\":true", StringComparison.Ordinal));
        Add("format as an array", Valid.Replace("\"format\":1", "\"format\":[1]", StringComparison.Ordinal));
        Add("format 1.5", Valid.Replace("\"format\":1", "\"format\":1.5", StringComparison.Ordinal));
        Add("format too large for a number", Valid.Replace("\"format\":1", "\"format\":1e999", StringComparison.Ordinal));
        foreach (var field in new[] { "status", "zone", "decidedAt", "language", "vendors" })
        {
            foreach (var (kind, value) in new[] { ("null", "null"), ("a number", "7"), ("a bool", "false"), ("an object", "{}"), ("an array", "[]") })
            {
                if (!(field == "vendors" && kind == "an array"))
                {
                    Add($"{field} as {kind}", Valid.Replace($"\"{field}\":", $"\"{field}\":{value},\"x{field}\":", StringComparison.Ordinal));
                }
            }
        }

        Add("an unknown status", Valid.Replace("PERSONALIZED", "MAYBE", StringComparison.Ordinal));
        Add("a date that is none", Valid.Replace("2025-03-14T00:00:00Z", "yesterday", StringComparison.Ordinal));
        Add("a vendor that is a number", Valid.Replace("[]", "[4]", StringComparison.Ordinal));
        Add("duplicate keys", Valid.Replace("{", """{"status":"NON_PERSONALIZED",""", StringComparison.Ordinal));
        Add("huge nesting", new string('[', 30_000) + new string(']', 30_000));
        Add("truncated", Valid[..40]);
        data.Add("bad UTF-8 in a string", [.. System.Text.Encoding.UTF8.GetBytes(Valid.Replace("\"EN\"", "\"E\u0001\"", StringComparison.Ordinal)).Select(b => b == 1 ? (byte)0xFF : b)]);
        data.Add("bad UTF-8 in a vendor", System.Text.Encoding.UTF8.GetBytes(Valid.Replace("[]", "[\"\u0001\"]", StringComparison.Ordinal)).Select(b => b == 1 ? (byte)0xC3 : b).ToArray());
        return data;
    }

    [Theory]
    [MemberData(nameof(DamagedContents))]
    public void A_damaged_stored_decision_is_one_log_line_and_a_refusal_until_the_user_decides_again(string what, byte[] stored)
    {
        File.WriteAllBytes(Path.Combine(data, LocalConsentManager.DecisionFileName), stored);

        var consent = Updated("zone=gdpr");

        Assert.Null(consent.Consent);
        Assert.True(consent.RefusalAssumed, what);
        Assert.Equal(ShouldShow.TRUE, consent.ShouldShowConsentDialog());
        Assert.Contains("is damaged", Assert.Single(rig.Errors), StringComparison.Ordinal);

        Decide(consent, accept: true);
        Assert.False(consent.RefusalAssumed);
        Assert.Equal(ConsentStatus.PERSONALIZED, Updated("zone=gdpr").ConsentStatus);
    }

    [Theory]
    [InlineData("a folder")]
    [InlineData("a link to a valid decision")]
    [InlineData("a dangling link")]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    [InlineData("larger than a decision can be")]
    public void A_stored_decision_that_is_no_readable_file_is_a_refusal_and_nothing_hangs(string what)
    {
        var path = Path.Combine(data, LocalConsentManager.DecisionFileName);
        if (!OddFile.TryMake(what, path))
        {
            switch (what)
            {
                case "a link to a valid decision":
                    File.WriteAllText(Path.Combine(rig.Root, "elsewhere.json"), Valid);
                    File.CreateSymbolicLink(path, Path.Combine(rig.Root, "elsewhere.json"));
                    break;
                case "a dangling link":
                    File.CreateSymbolicLink(path, Path.Combine(rig.Root, "gone.json"));
                    break;
                default:
                    File.WriteAllText(path, Valid + new string(' ', 70_000));
                    break;
            }
        }

        var consent = Updated("zone=none");

        Assert.Null(consent.Consent);
        Assert.True(consent.RefusalAssumed);
        Assert.Equal(ShouldShow.FALSE, consent.ShouldShowConsentDialog());
        Assert.Contains("cannot be read", Assert.Single(rig.Errors), StringComparison.Ordinal);
        var ads = new Platform.Ads.Local.LocalAdNetwork(rig.Runtime, consent: consent);
        ads.Initialize(AppKey, Platform.Ads.AdType.Initialised, true);
        Assert.False(ads.Personalised);
    }

    [Fact]
    public void A_decision_that_cannot_be_stored_holds_for_the_run_and_is_logged()
    {
        var blocked = Path.Combine(rig.Root, "blocked");
        File.WriteAllText(blocked, "a file where the data folder should be");
        var consent = new LocalConsentManager(rig.Runtime, blocked, Parse("zone=gdpr"), time: new FixedTime(DecisionTime));
        consent.RequestConsentInfoUpdate(AppKey, events);
        rig.Advance(0.6);

        Decide(consent, accept: true);

        Assert.Equal(ConsentStatus.PERSONALIZED, consent.ConsentStatus);
        Assert.Contains(rig.Errors, e => e.Contains("cannot be kept", StringComparison.Ordinal));
    }

    [Fact]
    public void Custom_vendors_are_kept_by_bundle_and_answered_by_the_decision()
    {
        var consent = Updated("zone=gdpr");
        var vendor = new Vendor.Builder("Test Vendor 1", "com.vendor.test", "https://vendor.example/policy")
            .SetPurposeIds([100, 200, 300]).SetFeatureIds([400, 500, 600]).SetLegitimateInterestPurposeIds([700, 800, 900]).Build();
        consent.SetCustomVendor(vendor);
        Assert.Same(vendor, consent.GetCustomVendor("com.vendor.test"));
        Assert.Null(consent.GetCustomVendor("com.other.test"));

        Decide(consent, accept: true);
        consent.SetCustomVendor(new Vendor.Builder("Later Vendor", "com.later.test", "https://later.example").Build());

        Assert.Equal(HasConsent.TRUE, consent.Consent!.HasConsentForVendor("com.vendor.test"));
        Assert.Equal(HasConsent.UNKNOWN, consent.Consent.HasConsentForVendor("com.later.test"));
        Assert.Equal(HasConsent.UNKNOWN, LocalConsent.Undecided(ConsentZone.GDPR).HasConsentForVendor("com.vendor.test"));
    }

    [Theory]
    [MemberData(nameof(TextLanguages.Systems), MemberType = typeof(TextLanguages))]
    public void The_dialog_speaks_the_system_language_with_paragraphs_aligned_to_their_start(SystemLanguage language)
    {
        var (accept, reject) = (ConsentDialog.Accept.For(language), ConsentDialog.Reject.For(language));
        rig.Runtime.Platform.SystemLanguage = language;
        var consent = Updated("zone=gdpr");
        var form = consent.CreateFormBuilder().WithListener(events).Build()!;
        form.Load();
        rig.Advance(0.6);
        form.ShowAsDialog();
        rig.Frame();

        Assert.Equal(accept, rig.Visible("consent-accept")!.Require("label").RequireComponent<Label>().Text);
        Assert.Equal(reject, rig.Visible("consent-reject")!.Require("label").RequireComponent<Label>().Text);
        Assert.Equal(TextAlign.Start, rig.Visible("body")!.RequireComponent<Label>().Align);
    }

    [Theory]
    [InlineData(true, SystemLanguage.English, "EN")]
    [InlineData(false, SystemLanguage.English, "EN")]
    [InlineData(true, SystemLanguage.Russian, "RU")]
    [InlineData(false, SystemLanguage.German, "EN")]
    public void The_TC_string_decodes_with_the_frameworks_own_library(bool accept, SystemLanguage language, string code)
    {
        rig.Runtime.Platform.SystemLanguage = language;
        var consent = Updated("zone=gdpr");
        Decide(consent, accept);

        var tc = TcfDecoder.Decode(consent.Consent!.IabConsentString);

        Assert.Equal(2, tc.GetProperty("version").GetInt32());
        Assert.Equal(4, tc.GetProperty("policyVersion").GetInt32());
        Assert.True(tc.GetProperty("isServiceSpecific").GetBoolean());
        Assert.False(tc.GetProperty("useNonStandardTexts").GetBoolean());
        Assert.Equal("2025-03-14T00:00:00.000Z", tc.GetProperty("created").GetString());
        Assert.Equal(tc.GetProperty("created").GetString(), tc.GetProperty("lastUpdated").GetString());
        Assert.Equal(TcString.CmpId, tc.GetProperty("cmpId").GetInt32());
        Assert.Equal(TcString.CmpVersion, tc.GetProperty("cmpVersion").GetInt32());
        Assert.Equal(1, tc.GetProperty("consentScreen").GetInt32());
        Assert.Equal(code, tc.GetProperty("consentLanguage").GetString());
        Assert.Equal(TcString.VendorListVersion, tc.GetProperty("vendorListVersion").GetInt32());
        Assert.Equal(accept ? Enumerable.Range(1, 10) : [], Ids(tc, "purposeConsents"));
        Assert.Empty(Ids(tc, "purposeLegitimateInterests"));
        Assert.Empty(Ids(tc, "specialFeatureOptins"));
        Assert.Empty(Ids(tc, "vendorConsents"));
        Assert.Empty(Ids(tc, "vendorLegitimateInterests"));
        Assert.False(tc.GetProperty("purposeOneTreatment").GetBoolean());
        Assert.Equal(TcString.PublisherCountryCode, tc.GetProperty("publisherCountryCode").GetString());
        Assert.Equal(0, tc.GetProperty("publisherRestrictions").GetInt32());
        Assert.DoesNotContain('=', consent.Consent.IabConsentString);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_decision_changed_through_the_form_again_is_stored_its_TC_string_follows_and_the_network_with_it(bool first, bool changed)
    {
        var consent = Updated("zone=gdpr");
        Decide(consent, first);
        var ads = new LocalAdNetwork(rig.Runtime, consent: consent);
        ads.Initialize(AppKey, AdType.Initialised, consent.Consent!);
        Assert.Equal(first, ads.Personalised);

        Decide(consent, changed);
        ads.UpdateConsent(consent.Consent!);

        Assert.Equal(changed, ads.Personalised);
        Assert.Single(ads.Initialisations);
        Assert.Equal(changed ? Enumerable.Range(1, 10) : [], Ids(TcfDecoder.Decode(consent.Consent!.IabConsentString), "purposeConsents"));
        var next = Manager("zone=gdpr");
        Assert.Equal(changed, next.Decision!.AllowsPersonalisedAds);
    }

    /// <summary>(stored decision, way of closing) on a form built with a cancel: it says the decision, and closing it without one changes nothing.</summary>
    [Theory]
    [InlineData(null, "cancel", "You have not chosen yet.")]
    [InlineData(true, "cancel", "Your current choice: accepted, ads may be personalised.")]
    [InlineData(false, "cancel", "Your current choice: rejected, ads are not personalised.")]
    [InlineData(true, "back", "Your current choice: accepted, ads may be personalised.")]
    [InlineData(false, "back", "Your current choice: rejected, ads are not personalised.")]
    public void A_form_with_a_cancel_shows_the_stored_decision_and_closes_keeping_it(bool? stored, string close, string said)
    {
        var consent = Updated("zone=gdpr");
        if (stored is { } accept)
        {
            Decide(consent, accept);
        }

        var before = File.Exists(consent.DecisionPath) ? File.ReadAllBytes(consent.DecisionPath) : null;
        var status = consent.ConsentStatus;
        events.Heard.Clear();
        var form = consent.CreateFormBuilder().WithListener(events).WithCancel().Build()!;
        form.Load();
        rig.Advance(0.6);
        form.ShowAsDialog();
        rig.Frame();
        Assert.Equal(said, rig.TextOf("consent-current"));

        if (close == "cancel")
        {
            rig.Click("consent-cancel");
        }
        else
        {
            rig.Runtime.Input.QueueKeyDown(Engine.Input.Key.Back);
            rig.Runtime.Input.QueueKeyUp(Engine.Input.Key.Back);
            rig.Frame();
        }

        rig.Frame();
        Assert.Equal(["form loaded", "form opened", "form cancelled"], events.Heard);
        Assert.False(form.IsShowing);
        Assert.Null(rig.Visible("consent-form"));
        Assert.Equal(status, consent.ConsentStatus);
        Assert.Equal(before, File.Exists(consent.DecisionPath) ? File.ReadAllBytes(consent.DecisionPath) : null);
    }

    [Fact]
    public void The_form_without_a_cancel_has_none_and_keeps_the_Back_key()
    {
        var consent = Updated("zone=gdpr");
        var form = consent.CreateFormBuilder().WithListener(events).Build()!;
        form.Load();
        rig.Advance(0.6);
        form.ShowAsDialog();
        rig.Frame();
        rig.Runtime.Input.QueueKeyDown(Engine.Input.Key.Back);
        rig.Runtime.Input.QueueKeyUp(Engine.Input.Key.Back);
        rig.Frame();

        Assert.True(form.IsShowing);
        Assert.Null(rig.Visible("consent-cancel"));
        Assert.Null(rig.Visible("consent-current"));
        Assert.Equal(ConsentStatus.UNKNOWN, consent.ConsentStatus);
    }

    private static IEnumerable<int> Ids(System.Text.Json.JsonElement tc, string name) =>
        tc.GetProperty(name).EnumerateArray().Select(e => e.GetInt32());

    private static ConsentBehaviour Parse(string settings)
    {
        Assert.True(ConsentBehaviour.TryParse(settings, out var behaviour, out var error), error);
        return behaviour;
    }

    private LocalConsentManager Manager(string settings, string? region = null) =>
        new(rig.Runtime, data, Parse(settings), region, new FixedTime(DecisionTime));

    private LocalConsentManager Updated(string settings)
    {
        var consent = Manager(settings);
        consent.RequestConsentInfoUpdate(AppKey, events);
        rig.Advance(0.6);
        return consent;
    }

    private void Decide(LocalConsentManager consent, bool accept)
    {
        var form = consent.CreateFormBuilder().WithListener(events).Build()!;
        form.Load();
        rig.Advance(0.6);
        form.ShowAsDialog();
        rig.Frame();
        rig.Click(accept ? "consent-accept" : "consent-reject");
        rig.Frame();
    }
}
