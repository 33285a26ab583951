using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>Records the intents it is asked to start.</summary>
public sealed class FakeActivity : IActivity
{
    public List<Intent> Started { get; } = [];

    public void StartActivity(Intent intent) => Started.Add(intent);
}
