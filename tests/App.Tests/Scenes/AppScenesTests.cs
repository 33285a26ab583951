using System.Reflection;
using AddonCatalogue.App.Extras;
using AddonCatalogue.App.Tests.Extras;
using AddonCatalogue.Platform.Ads;
using AddonCatalogue.Platform.Analytics;
using AddonCatalogue.Platform.Consent;

namespace AddonCatalogue.App.Tests.Scenes;

[Collection(ProcessCollection.Name)]
public sealed class AppScenesTests
{
    public static TheoryData<int> NamedScenes => new(NamedIndices());

    [Theory]
    [MemberData(nameof(NamedScenes))]
    public void Every_scene_of_the_map_is_in_the_build_and_loads_cleanly(int index)
    {
        var harness = new ExtrasHarness();
        harness.Runtime.Services.Set<IAnalytics>(new FakeAnalytics());
        harness.Runtime.Services.Set<IAdNetwork>(new FakeAdNetwork());
        harness.Runtime.Services.Set<IConsentManager>(new FakeConsentManager());
        AppScenes.Register(harness.Runtime);

        harness.Runtime.Start(index);
        harness.Host.Advance(1);

        Assert.Equal(index, harness.Runtime.CurrentSceneIndex);
        Assert.Equal(0, harness.Runtime.ContainedExceptions);
    }

    [Fact]
    public void Every_named_index_is_registered_and_every_registration_is_named()
    {
        var named = NamedIndices();
        var harness = new ExtrasHarness();
        AppScenes.Register(harness.Runtime);

        Assert.Equal(named.Distinct(), named);
        Assert.Equal(named, harness.Runtime.Scenes.BuildIndices);
    }

    [Fact]
    public void Analytics_starts_once_on_the_way_from_launch_to_the_main_scene()
    {
        var harness = new ExtrasHarness();
        var analytics = new FakeAnalytics();
        harness.Runtime.Services.Set<IAnalytics>(analytics);
        harness.Runtime.Services.Set<IAdNetwork>(new FakeAdNetwork());
        harness.Runtime.Services.Set<IConsentManager>(new FakeConsentManager());
        AppScenes.Register(harness.Runtime);

        harness.Runtime.Start(0);
        harness.Host.Advance(10.5);

        Assert.Equal(2, harness.Runtime.CurrentSceneIndex);
        Assert.Equal(1, analytics.Calls.Count(c => c == "Start"));
        Assert.Single(harness.InfoLines, l => l.StartsWith(AnalyticsStart.StartEvent + " event status", StringComparison.Ordinal));
    }

    /// <summary>The build indices <see cref="SceneIndex"/> names, in order.</summary>
    private static int[] NamedIndices() =>
        [.. typeof(SceneIndex).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .Select(f => (int)f.GetRawConstantValue()!)
            .Order()];
}
