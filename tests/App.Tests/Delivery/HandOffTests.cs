/*
 * Presses the three handlers of the installer component and follows an archive from the packaged
 * assets through the reader to a copy in the data folder and on to the native bridge. The harness
 * replaces the reader, the file system and the bridge with fakes, which record what was read,
 * written and opened and can hold or fail a step. Tests therefore check both the result and what
 * must not happen, such as an open without a finished copy. A count of zero open requests at the
 * end shows that the reader's request was released.
 */
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Delivery;

[Collection(ProcessCollection.Name)]
public sealed class HandOffTests : IDisposable
{
    /// <summary>
    /// The order matters: SelectMod.MOD counts from 1, so value 1 stands for the first name and 4
    /// for the last.
    /// </summary>
    private static readonly string[] Archives = ["dfxefcrat.mcaddon", "Sedivv.mcaddon", "Tbdsamonst.mcaddon", "Bigglassmo.mcpack"];

    private readonly AppHarness app = new();
    private readonly Dictionary<string, byte[]> packaged = [];

    public HandOffTests()
    {
        for (var i = 0; i < Archives.Length; i++)
        {
            // The returned bytes are kept so that a copy can later be compared with what was
            // packaged.
            packaged[Archives[i]] = app.Files.PutAsset(Archives[i], i + 1);
        }
    }

    /// <summary>
    /// OpenFile1 follows SelectMod.MOD and does nothing outside 1 to 4. OpenFile2 and OpenFile3
    /// each keep to one archive whatever MOD holds, which the rows with 0, 4 and 5 show.
    /// </summary>
    [Theory]
    [InlineData("OpenFile1", 0, null)]
    [InlineData("OpenFile1", 1, "dfxefcrat.mcaddon")]
    [InlineData("OpenFile1", 2, "Sedivv.mcaddon")]
    [InlineData("OpenFile1", 3, "Tbdsamonst.mcaddon")]
    [InlineData("OpenFile1", 4, "Bigglassmo.mcpack")]
    [InlineData("OpenFile1", 99, null)]
    [InlineData("OpenFile1", -1, null)]
    [InlineData("OpenFile2", 0, "Sedivv.mcaddon")]
    [InlineData("OpenFile2", 1, "Sedivv.mcaddon")]
    [InlineData("OpenFile2", 4, "Sedivv.mcaddon")]
    [InlineData("OpenFile2", 5, "Sedivv.mcaddon")]
    [InlineData("OpenFile3", 0, "Tbdsamonst.mcaddon")]
    [InlineData("OpenFile3", 2, "Tbdsamonst.mcaddon")]
    [InlineData("OpenFile3", 4, "Tbdsamonst.mcaddon")]
    public void Handler_CopiesAndOpensTheArchiveItStandsFor(string handler, int mod, string? expected)
    {
        SelectMod.MOD = mod;

        Press(handler);

        if (expected is null)
        {
            // An unknown number must stop before the read, so even the reader has seen no
            // location.
            Assert.Empty(app.Reader.Locations);
            Assert.Empty(app.Files.DataFiles());
            Assert.Empty(app.Bridge.Opened);
        }
        else
        {
            var copy = Path.Combine(app.Files.PersistentDataPath, expected);
            Assert.Equal([expected], app.Files.DataFiles());
            Assert.Equal(packaged[expected], File.ReadAllBytes(copy));
            Assert.Equal([copy], app.Bridge.Opened.Select(o => o.Path));
        }

        Assert.Empty(app.Log);
        Assert.Equal(0, app.Reader.OpenRequests);
    }

    [Fact]
    public void SecondHandOff_ReplacesTheEarlierCopy()
    {
        SelectMod.MOD = 4;
        Press("OpenFile1");
        // The packaged file changes under the same name, so a hand-off that reused the existing
        // copy would leave the old bytes and fail below.
        var newer = app.Files.PutAsset("Bigglassmo.mcpack", 99);

        Press("OpenFile1");

        var copy = Path.Combine(app.Files.PersistentDataPath, "Bigglassmo.mcpack");
        Assert.Equal(newer, File.ReadAllBytes(copy));
        Assert.Equal([copy, copy], app.Bridge.Opened.Select(o => o.Path));
        Assert.Equal(["Bigglassmo.mcpack"], app.Files.DataFiles());
    }

    [Fact]
    public void MissingArchive_LogsTheReaderErrorOnce_AndWritesAndOpensNothing()
    {
        // With the packaged file gone the read itself fails, before a write or an open can begin.
        File.Delete(Path.Combine(app.Files.PackagedAssetsPath, "Sedivv.mcaddon"));

        Press("OpenFile2");

        var line = Assert.Single(app.Log);
        Assert.Equal(LogLevel.Information, line.Level);
        Assert.StartsWith("Cannot connect to destination host", line.Text, StringComparison.Ordinal);
        Assert.Empty(app.Files.DataFiles());
        Assert.Empty(app.Bridge.Calls);
        Assert.Equal(0, app.Reader.OpenRequests);
    }

    [Theory]
    [MemberData(nameof(TempFileSystem.WriteFailures), MemberType = typeof(TempFileSystem))]
    public void FailedWrite_IsLogged_KeepsTheEarlierCopy_AndTheAppRuns(Exception failure)
    {
        SelectMod.MOD = 1;
        Press("OpenFile1");
        // The first press succeeds and leaves a good copy; its bytes are the proof that the
        // failing second write did not damage it.
        var earlier = File.ReadAllBytes(Path.Combine(app.Files.PersistentDataPath, "dfxefcrat.mcaddon"));
        app.Files.PutAsset("dfxefcrat.mcaddon", 42);
        app.Files.WriteFailure = failure;

        Press("OpenFile1");

        var line = Assert.Single(app.Log);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("dfxefcrat.mcaddon", line.Text, StringComparison.Ordinal);
        Assert.Contains(failure.Message, line.Text, StringComparison.Ordinal);
        Assert.Equal(["dfxefcrat.mcaddon"], app.Files.DataFiles());
        Assert.Equal(earlier, File.ReadAllBytes(Path.Combine(app.Files.PersistentDataPath, "dfxefcrat.mcaddon")));
        // The one open belongs to the first press: after a failed write the older copy must not be
        // handed over as if it were new.
        Assert.Single(app.Bridge.Opened);
        Assert.Equal(0, app.Reader.OpenRequests);
        Assert.Equal(0, app.Runtime.ContainedExceptions);

        // Once writing works again the same component must serve another press, so the failure
        // left no busy state behind.
        app.Files.WriteFailure = null;
        Press("OpenFile1");
        Assert.Equal(2, app.Bridge.Opened.Count);
    }

    [Fact]
    public void LargeArchive_IsWrittenWhileFramesGoOn_AndOpenedOnlyOnceWritten()
    {
        SelectMod.MOD = 2;
        // An archive of this size is written off the main thread, and the closed gate holds that
        // write so the state in between can be inspected.
        var large = app.Files.PutAsset("Sedivv.mcaddon", ContentCopy.MainThreadLimit);
        using var slowDisk = new ManualResetEventSlim();
        app.Files.WriteGate = slowDisk;

        Press("OpenFile2");

        Assert.Empty(app.Bridge.Calls);
        Assert.Empty(app.Files.DataFiles());
        // The request stays open while the write is pending and must be released only after it, as
        // the last assertion checks.
        Assert.Equal(1, app.Reader.OpenRequests);
        // A zero timeout only asks whether work is outstanding; false means the runtime is
        // tracking the copy.
        Assert.False(app.Runtime.WaitForBackground(TimeSpan.Zero), "the runtime does not know of the copy, so a headless frame would not wait for it");

        slowDisk.Set();
        // The write ends on another thread at an unknown moment, so frames are run until the open
        // appears, for at most 30 seconds.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                app.Host.RunFrame();
                return app.Bridge.Opened.Count > 0;
            },
            TimeSpan.FromSeconds(30)));
        var copy = Path.Combine(app.Files.PersistentDataPath, "Sedivv.mcaddon");
        Assert.Equal(large, File.ReadAllBytes(copy));
        Assert.Equal([copy], app.Bridge.Opened.Select(o => o.Path));
        Assert.Empty(app.Log);
        Assert.Equal(0, app.Reader.OpenRequests);
    }

    [Fact]
    public void RemovingTheComponentWhileTheReadWaits_ReleasesTheRequest()
    {
        app.Reader.Hold = true;
        var installer = app.AddLive<down>("installer");
        installer.OpenFile3();
        app.Host.RunFrame();
        Assert.Equal(1, app.Reader.OpenRequests);

        // The node goes while the read is still held, and the read completes afterwards. The late
        // result must find nobody to write or open it, yet the request must still be released.
        installer.Node!.Destroy();
        app.Reader.CompleteHeld();
        app.Host.Advance(0.1);

        Assert.Equal(0, app.Reader.OpenRequests);
        Assert.Empty(app.Files.DataFiles());
        Assert.Empty(app.Bridge.Calls);
    }

    public void Dispose() => app.Dispose();

    private void Press(string handler)
    {
        // Reusing the installer node makes repeated presses in a test reach the same component, so
        // state left by an earlier press counts.
        var installer = app.Runtime.Overlay.Find("installer")?.GetComponent<down>() ?? app.AddLive<down>("installer");
        Action press = handler switch
        {
            "OpenFile1" => installer.OpenFile1,
            "OpenFile2" => installer.OpenFile2,
            "OpenFile3" => installer.OpenFile3,
            _ => throw new ArgumentOutOfRangeException(nameof(handler)),
        };
        // Going through the runtime rather than calling the handler directly lets it contain an
        // exception; the advance then gives the read and copy frames to finish.
        app.Runtime.Invoke(press, handler);
        app.Host.Advance(0.1);
    }
}
