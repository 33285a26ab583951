namespace AddonCatalogue.Platform.Tests;

/// <summary>A wall clock that stands still at a chosen moment.</summary>
public sealed class FixedTime(DateTimeOffset now) : TimeProvider
{
    public DateTimeOffset Now { get; set; } = now;

    public override DateTimeOffset GetUtcNow() => Now;
}
