/*
 * Checks that a journal record cut short by the disk is reported as Failed and leaves the file
 * with its former bytes. Started opens a journal that already holds a start record, and
 * RecordLength measures what one Tick record adds to it, so that the first test can try a cut at
 * each byte. The size limit acts on the process, so each one is disposed before the journal is
 * compared or written again.
 */
using System.Text.Json;
using AddonCatalogue.Platform.Analytics;
using AddonCatalogue.Platform.Analytics.Local;

namespace AddonCatalogue.Platform.Tests.Analytics;

/// <summary>Records cut short by the disk: the process may grow no file past a set size while they are written.</summary>
[Collection(ProcessCollection.Name)]
public sealed class JournalShortWriteTests : IDisposable
{
    private const string Key = "DEVKEY0000000000TEST";
    private static readonly DateTimeOffset Noon = new(2025, 3, 14, 12, 0, 0, TimeSpan.Zero);

    private readonly Rig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>(a write cut short after each byte of a record, on a journal ending whole or in a crash's fragment) -> whole lines only.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"time\":\"2025-03-")]
    public void A_record_cut_short_at_any_byte_is_taken_back_and_the_next_one_is_whole(string fragment)
    {
        var length = RecordLength();
        // From 0, where no byte of the record fits, to length - 1, where just its last byte is
        // missing; at length the write would succeed.
        for (var cut = 0; cut < length; cut++)
        {
            var (analytics, journal) = Started($"cut-{cut}");
            File.AppendAllText(journal, fragment);
            // Read after the fragment is appended: the failed write must leave the fragment in
            // place.
            var before = File.ReadAllBytes(journal);

            RecordStatus status;
            using (new FileSizeLimit(before.Length + cut))
            {
                status = analytics.LogEvent("Tick", [new("n", "1")], timed: false);
            }

            Assert.Equal(RecordStatus.Failed, status);
            Assert.True(before.AsSpan().SequenceEqual(File.ReadAllBytes(journal)), $"a write cut after {cut} of {length} bytes left them in the journal");
            Assert.Equal(RecordStatus.Recorded, analytics.LogEvent("Tick", [new("n", "2")], timed: false));
            var lines = File.ReadAllText(journal).Split('\n');
            Assert.Equal(string.Empty, lines[^1]);
            // The fragment is no JSON, so it must stand on a line of its own to be filtered out
            // here; fused with the next record, it would make Parse throw.
            Assert.Equal(["start", "event"], lines[..^1].Where(l => l != fragment).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("type").GetString()));
        }
    }

    [Fact]
    public void A_journal_that_cannot_be_written_is_told_of_once_per_run()
    {
        var (analytics, journal) = Started("full");
        var size = new FileInfo(journal).Length;

        // Ten bytes cannot hold a record, so all five attempts fail, yet one error is expected.
        using (new FileSizeLimit(size + 10))
        {
            for (var i = 0; i < 5; i++)
            {
                Assert.Equal(RecordStatus.Failed, analytics.LogEvent("Tick"));
            }
        }

        Assert.Contains("cannot write the journal", Assert.Single(rig.Errors), StringComparison.Ordinal);
        Assert.Equal(size, new FileInfo(journal).Length);
    }

    private (LocalAnalytics Analytics, string Journal) Started(string folder)
    {
        var analytics = new LocalAnalytics(rig.Runtime, rig.Folder(folder), new FixedTime(Noon));
        analytics.Start(new AnalyticsStartOptions(true, true, 2, true), Key);
        return (analytics, analytics.JournalPath);
    }

    private int RecordLength()
    {
        var (analytics, journal) = Started("measure");
        var start = new FileInfo(journal).Length;
        analytics.LogEvent("Tick", [new("n", "1")], timed: false);
        return (int)(new FileInfo(journal).Length - start);
    }
}
