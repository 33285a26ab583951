namespace AddonCatalogue.App.Tests;

/// <summary>
/// The name older tests use for the one "process" collection (see <see cref="ProcessCollection"/>):
/// every test that touches class-level state or the current runtime runs in it, one at a time.
/// </summary>
public static class ProcessStateCollection
{
    public const string Name = "process";
}
