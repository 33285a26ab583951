using System.Diagnostics;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Platform.Tests.Files;

/// <summary>Temporary files left by writers, told apart by who wrote them.</summary>
public sealed class LeftoverSweepTests : IDisposable
{
    private const int GoneProcess = 999_999_999;
    private static readonly DateTime ThreeDaysAgo = DateTime.UtcNow.AddDays(-3);

    private readonly Rig rig = new();
    private readonly string data;

    public LeftoverSweepTests() => data = rig.Folder("data");

    public void Dispose() => rig.Dispose();

    /// <summary>(the leftover's writer, as its name gives it) -> (kept or swept).</summary>
    [Theory]
    [InlineData("this process", false)]
    [InlineData("another live process", false)]
    [InlineData("a process that is gone", true)]
    [InlineData("a gone process whose id a live one now has", true)]
    [InlineData("a gone process whose id a live one now has, 3 days old", true)]
    [InlineData("id only: a live process that started before it was written", false)]
    [InlineData("id only: a live process whose start the coarse file clock puts just after the write", false)]
    [InlineData("id only: a gone process whose id a live one now has, 3 days old", true)]
    [InlineData("id only: a process that is gone", true)]
    [InlineData("no writer, fresh", false)]
    [InlineData("no writer, 3 days old", true)]
    public void A_leftover_goes_when_its_writer_no_longer_runs_whoever_has_its_id_now(string writer, bool swept)
    {
        using var live = Process.Start("sleep", ["30"]);
        var guid = Guid.NewGuid().ToString("N");
        var self = Environment.ProcessId;
        var name = writer switch
        {
            "this process" => $"{self}-{AtomicFile.StartOf(self)}-{guid}",
            "another live process" => $"{live.Id}-{AtomicFile.StartOf(live.Id)}-{guid}",
            "a process that is gone" => $"{GoneProcess}-{AtomicFile.StartOf(self)}-{guid}",
            "id only: a process that is gone" => $"{GoneProcess}-{guid}",
            _ when writer.StartsWith("a gone process", StringComparison.Ordinal) => $"{live.Id}-{AtomicFile.StartOf(live.Id) - 1}-{guid}",
            _ when writer.StartsWith("id only", StringComparison.Ordinal) => $"{live.Id}-{guid}",
            _ => guid,
        };
        var file = Path.Combine(data, $".Sedivv.mcaddon.{name}.tmp");
        File.WriteAllBytes(file, [1, 2, 3]);
        if (writer.EndsWith("3 days old", StringComparison.Ordinal))
        {
            File.SetLastWriteTimeUtc(file, ThreeDaysAgo);
        }

        if (writer.Contains("coarse", StringComparison.Ordinal))
        {
            File.SetLastWriteTimeUtc(file, live.StartTime.ToUniversalTime().AddMilliseconds(-5));
        }

        var removed = AtomicFile.SweepLeftovers(data);
        live.Kill();

        Assert.Equal(swept, !File.Exists(file));
        Assert.Equal(swept ? 1 : 0, removed);
    }

    [Fact]
    public void A_write_in_progress_names_its_writer_so_that_a_sweep_meanwhile_keeps_it()
    {
        var target = Path.Combine(data, "consent.json");
        var seen = new List<string>();

        AtomicFile.Write(target, stream =>
        {
            stream.Write([1, 2, 3]);
            stream.Flush();
            Assert.Equal(0, AtomicFile.SweepLeftovers(data));
            seen.AddRange(Directory.GetFiles(data).Select(Path.GetFileName)!);
        });

        var temp = Assert.Single(seen);
        Assert.StartsWith($".consent.json.{Environment.ProcessId}-{AtomicFile.StartOf(Environment.ProcessId)}-", temp, StringComparison.Ordinal);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
    }
}
