using System.Globalization;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>
/// The local consent manager. Its zone comes from the setting or the locale's region; the
/// information update answers after <see cref="UpdateSeconds"/>; the user's decision is kept in
/// the persistent data folder, so a later launch does not ask again. Every answer reaches its
/// listener on the main thread.
/// </summary>
public sealed class LocalConsentManager : IConsentManager, IStoredConsent
{
    public const string DecisionFileName = "consent.json";
    public const double UpdateSeconds = 0.5;
    public const double FormLoadSeconds = 0.5;

    private readonly Runtime runtime;
    private readonly TimeProvider time;
    private readonly ConsentDecisionStore store;
    private readonly Dictionary<string, Vendor> vendors = new(StringComparer.Ordinal);
    private LocalConsent? decision;
    private bool updated;

    /// <param name="region">The two-letter region the zone follows when the behaviour sets none; null or unknown means GDPR.</param>
    public LocalConsentManager(Runtime runtime, string dataFolder, ConsentBehaviour? behaviour = null, string? region = null, TimeProvider? time = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        Behaviour = behaviour ?? ConsentBehaviour.Default;
        this.time = time ?? TimeProvider.System;
        ResolvedZone = Behaviour.Zone ?? ConsentZones.FromRegion(region);
        store = new ConsentDecisionStore(Path.Combine(Path.GetFullPath(dataFolder), DecisionFileName), runtime.Platform.Log);
        if (Behaviour.Forget)
        {
            store.Delete();
            runtime.Platform.Log.Info("Consent: the stored decision was dropped (forget=1).");
        }
        else
        {
            decision = store.Load(out var unreadable);
            RefusalAssumed = unreadable;
        }
    }

    public ConsentBehaviour Behaviour { get; }

    /// <summary>
    /// A stored decision was there but could not be read: it may have been a refusal, so ads stay
    /// non-personalised until the user decides again (the form is shown where the zone asks for one).
    /// </summary>
    public bool RefusalAssumed { get; private set; }

    /// <summary>The zone this manager works in, known from the start (the interface's zone stays UNKNOWN until an update).</summary>
    public ConsentZone ResolvedZone { get; }

    public string DecisionPath => store.Path;

    /// <summary>The user's decision, stored or made in this run; null while there is none.</summary>
    public LocalConsent? Decision => decision;

    public ConsentZone ConsentZone => updated ? ResolvedZone : ConsentZone.UNKNOWN;

    public ConsentStatus ConsentStatus => decision?.Status ?? ConsentStatus.UNKNOWN;

    public IConsent? Consent => decision;

    public void RequestConsentInfoUpdate(string appKey, IConsentInfoUpdateListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        runtime.Platform.Log.AddSecret(appKey);
        if (Behaviour.Silent)
        {
            runtime.Platform.Log.Info("Consent: the information update will never be answered (silent=1).");
            return;
        }

        runtime.Schedule(UpdateSeconds, () =>
        {
            if (Behaviour.FailCode is { } code)
            {
                var error = new ConsentError(FailureReason(code), code);
                runtime.Post(() => listener.onFailedToUpdateConsentInfo(error));
                return;
            }

            updated = true;
            IConsent consent = decision ?? LocalConsent.Undecided(ResolvedZone);
            runtime.Post(() => listener.onConsentInfoUpdated(consent));
        });
    }

    public ShouldShow ShouldShowConsentDialog()
    {
        if (!updated)
        {
            return ShouldShow.UNKNOWN;
        }

        return decision is null && ResolvedZone is ConsentZone.GDPR or ConsentZone.CCPA ? ShouldShow.TRUE : ShouldShow.FALSE;
    }

    public IConsentFormBuilder CreateFormBuilder() => new LocalConsentFormBuilder(this);

    public void SetCustomVendor(Vendor vendor)
    {
        ArgumentNullException.ThrowIfNull(vendor);
        vendors[vendor.Bundle] = vendor;
    }

    public Vendor? GetCustomVendor(string bundle) => bundle is null ? null : vendors.GetValueOrDefault(bundle);

    internal LocalConsentForm? BuildForm(IConsentFormListener? listener, bool cancel)
    {
        if (!updated)
        {
            runtime.Platform.Log.Info("Consent: no form can be built before the consent information has been updated.");
            return null;
        }

        return new LocalConsentForm(this, runtime, listener, cancel);
    }

    internal LocalConsent Decide(ConsentStatus status)
    {
        var language = CatalogueLanguages.Codes.For(runtime.Platform.SystemLanguage).ToUpperInvariant();
        decision = new LocalConsent(status, ResolvedZone, time.GetUtcNow(), language, vendors.Keys);
        RefusalAssumed = false;
        store.Save(decision);
        return decision;
    }

    private static string FailureReason(int code)
    {
        var kind = code switch
        {
            0 => "unknown error",
            1 => "internal error",
            2 => "networking error",
            3 => "inconsistent use",
            _ => "error",
        };
        return string.Create(CultureInfo.InvariantCulture, $"The consent information update failed: {kind} (code {code}, set by fail={code}).");
    }
}
