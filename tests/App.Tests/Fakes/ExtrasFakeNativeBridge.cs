using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Tests.Fakes;

/// <summary>A bridge whose current activity records what it is asked to start; null makes the read fail.</summary>
internal sealed class ExtrasFakeNativeBridge(ExtrasFakeActivity? activity) : INativeBridge
{
    public IContentOpenerClass CreateContentOpenerClass() => throw new NotSupportedException("Not part of these tests.");

    public IActivity ReadCurrentActivity()
        => activity ?? throw new InvalidOperationException("The platform cannot tell the current activity.");
}
