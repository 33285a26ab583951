namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>A broken invariant, thrown from the check that found it and caught by the run.</summary>
public sealed class SoakViolation : Exception
{
    public SoakViolation()
    {
    }

    public SoakViolation(string message)
        : base(message)
    {
    }

    public SoakViolation(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public SoakViolation(InvariantKind kind, string message)
        : base(message) => Kind = kind;

    public InvariantKind Kind { get; }
}
