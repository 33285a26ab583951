namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>The user's stored consent decision and what stands in for it, as others that honour it read it.</summary>
public interface IStoredConsent
{
    /// <summary>The user's decision, stored or made in this run; null while there is none.</summary>
    LocalConsent? Decision { get; }

    /// <summary>A stored decision was there but could not be read, so it may have been a refusal.</summary>
    bool RefusalAssumed { get; }

    /// <summary>The zone the decision is asked for in, known from the start.</summary>
    ConsentZone ResolvedZone { get; }
}
