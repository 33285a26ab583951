using System.Globalization;
using AddonCatalogue.Soak.Tests.Harness;
using Xunit.Abstractions;

namespace AddonCatalogue.Soak.Tests;

/// <summary>
/// The random-action soak. CI runs a few seeds of a few hundred actions; the long form is the same
/// test with SOAK_SEEDS and SOAK_ACTIONS set (scripts/soak.sh runs 20 seeds x 5,000 actions).
/// </summary>
[Collection(ProcessCollection.Name)]
public sealed class SoakTests(ITestOutputHelper output)
{
    private const int DefaultSeeds = 16;
    private const int DefaultActions = 400;

    public static TheoryData<int> Seeds()
    {
        var first = Setting("SOAK_FIRST_SEED", 1);
        var count = Setting("SOAK_SEEDS", DefaultSeeds);
        var data = new TheoryData<int>();
        for (var seed = first; seed < first + count; seed++)
        {
            data.Add(seed);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Random_actions_under_random_faults_keep_every_promise(int seed)
    {
        var outcome = SoakRunner.Run(seed, Setting("SOAK_ACTIONS", DefaultActions), TimeSpan.FromSeconds(Setting("SOAK_SHRINK_SECONDS", 90)));
        output.WriteLine(outcome.Figures);
        if (Environment.GetEnvironmentVariable("SOAK_REPORT") is { Length: > 0 } report)
        {
            File.AppendAllText(report, outcome.Figures + Environment.NewLine);
        }

        Assert.True(outcome.Failure is null, outcome.Report());
    }

    [Fact]
    public void A_seed_plays_out_the_same_way_every_time()
    {
        var first = SoakRunner.Run(5, 120, TimeSpan.Zero);
        var second = SoakRunner.Run(5, 120, TimeSpan.Zero);

        Assert.Equal(first.Frames, second.Frames);
        Assert.Equal(first.SimulatedSeconds, second.SimulatedSeconds);
        Assert.Equal(first.Checks, second.Checks);
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : fallback;
}
