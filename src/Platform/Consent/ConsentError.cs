namespace AddonCatalogue.Platform.Consent;

/// <summary>Why a consent call failed. Codes: 0 unknown, 1 internal, 2 networking, 3 inconsistent.</summary>
public sealed record ConsentError(string Reason, int Code);
