namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>What consent.json holds, as a program that reads it as it should sees it.</summary>
public enum StoredDecision
{
    None,

    /// <summary>Something is there, but no decision can be read from it: it may have been a refusal.</summary>
    Unreadable,

    Refusal,

    Acceptance,
}
