using AddonCatalogue.Platform.Content;

namespace AddonCatalogue.App.Tests.Fakes;

internal sealed class ExtrasFakeActivity : IActivity
{
    public List<Intent> Started { get; } = [];

    public void StartActivity(Intent intent) => Started.Add(intent);
}
