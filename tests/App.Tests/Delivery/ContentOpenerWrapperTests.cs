/*
 * Runs AndroidContentOpenerWrapper.OpenContent against the harness's recording bridge and log. The
 * tests cover paths with no readable file, creation of the class and activity handles on first
 * use, a failing activity read, and the process reset that drops both handles. The wrapper is
 * called statically and keeps its handles between calls, so each test relies on starting with
 * neither handle held.
 */
using AddonCatalogue.App.Delivery;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Delivery;

[Collection(ProcessCollection.Name)]
public sealed class ContentOpenerWrapperTests : IDisposable
{
    private const string MissingText = "File does not exist at path or permission denied: ";

    private readonly AppHarness app = new();

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("deleted")]
    [InlineData("never-written")]
    public void WithoutAnAccessibleFile_LogsTheErrorLine_AndMakesNoHandle(string? kind)
    {
        // Null and empty go through unchanged. The other two kinds share one path under the data
        // folder, and only "deleted" creates the file before removing it.
        var path = kind switch
        {
            null or "" => kind,
            _ => Path.Combine(app.Files.PersistentDataPath, "Sedivv.mcaddon"),
        };
        if (kind == "deleted")
        {
            File.WriteAllBytes(path!, [1, 2, 3]);
            File.Delete(path!);
        }

        AndroidContentOpenerWrapper.OpenContent(path);

        // Concatenating null adds nothing, so the null and empty cases both expect the bare prefix
        // as the whole message.
        Assert.Equal([new LogEntry(LogLevel.Error, MissingText + path)], app.Log);
        Assert.Empty(app.Bridge.Calls);
        Assert.False(AndroidContentOpenerWrapper.HoldsClassHandle);
        Assert.False(AndroidContentOpenerWrapper.HoldsActivity);
    }

    [Fact]
    public void Handles_AreMadeOnFirstUse_ClassBeforeActivity_AndKept()
    {
        var first = Existing("a.mcpack");
        var second = Existing("b.mcaddon");

        AndroidContentOpenerWrapper.OpenContent(first);
        AndroidContentOpenerWrapper.OpenContent(second);

        // The second call adds only its own "open:" entry, which shows that both handles were
        // reused.
        Assert.Equal(["class", "activity", "open:" + first, "open:" + second], app.Bridge.Calls);
        Assert.Same(app.Bridge.Opened[0].Activity, app.Bridge.Opened[1].Activity);
        Assert.Empty(app.Log);
    }

    [Fact]
    public void FailedActivityRead_PassesOn_AndTheNextCallReadsAgain()
    {
        var file = Existing("a.mcpack");
        app.Bridge.FailingActivityReads = 1;

        Assert.Throws<InvalidOperationException>(() => AndroidContentOpenerWrapper.OpenContent(file));
        Assert.True(AndroidContentOpenerWrapper.HoldsClassHandle);
        Assert.False(AndroidContentOpenerWrapper.HoldsActivity);

        AndroidContentOpenerWrapper.OpenContent(file);

        // The failed read is recorded too, hence "activity" twice. "class" appears once because
        // that handle survived the failure.
        Assert.Equal(["class", "activity", "activity", "open:" + file], app.Bridge.Calls);
    }

    [Fact]
    public void ProcessReset_DropsBothHandles()
    {
        AndroidContentOpenerWrapper.OpenContent(Existing("a.mcpack"));

        Engine.ProcessState.Reset();

        Assert.False(AndroidContentOpenerWrapper.HoldsClassHandle);
        Assert.False(AndroidContentOpenerWrapper.HoldsActivity);
    }

    public void Dispose() => app.Dispose();

    private string Existing(string name)
    {
        var path = Path.Combine(app.Files.PersistentDataPath, name);
        File.WriteAllBytes(path, [7]);
        return path;
    }
}
