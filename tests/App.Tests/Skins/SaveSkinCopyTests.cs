using AddonCatalogue.App.Shell;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Fakes;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Skins;

[Collection(ProcessCollection.Name)]
public sealed class SaveSkinCopyTests : IDisposable
{
    private readonly AppHarness app = new();
    private readonly SaveSkin saver;
    private readonly string copy;

    public SaveSkinCopyTests()
    {
        saver = app.AddLive<SaveSkin>("skin-save");
        copy = Path.Combine(app.Files.PersistentDataPath, "furn.mcpack");
        File.WriteAllBytes(Path.Combine(app.Files.PersistentDataPath, "Sedivv.mcaddon"), [1, 2, 3]);
    }

    public void Dispose() => app.Dispose();

    [Fact]
    public void Save_copies_the_pack_and_leaves_the_other_files_alone()
    {
        var packed = app.Files.PutAsset("furn.mcpack", 7);

        Press();

        Assert.Equal(packed, File.ReadAllBytes(copy));
        Assert.Equal(["furn.mcpack", "Sedivv.mcaddon"], app.Files.DataFiles());
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(app.Files.PersistentDataPath, "Sedivv.mcaddon")));
        Assert.Empty(app.Log);
        Assert.Empty(app.Bridge.Calls);
        Assert.Equal(0, app.Reader.OpenRequests);
        Assert.False(MainController.ads);
    }

    [Fact]
    public void A_second_save_replaces_the_earlier_copy()
    {
        app.Files.PutAsset("furn.mcpack", 7);
        Press();
        var newer = app.Files.PutAsset("furn.mcpack", 8);

        Press();

        Assert.Equal(newer, File.ReadAllBytes(copy));
    }

    [Fact]
    public void Without_the_packaged_pack_the_reader_error_is_logged_and_nothing_is_written()
    {
        Press();

        var line = Assert.Single(app.Log);
        Assert.Equal(LogLevel.Information, line.Level);
        Assert.StartsWith("Cannot connect to destination host", line.Text, StringComparison.Ordinal);
        Assert.Equal(["Sedivv.mcaddon"], app.Files.DataFiles());
        Assert.Equal(0, app.Reader.OpenRequests);
    }

    [Theory]
    [MemberData(nameof(TempFileSystem.WriteFailures), MemberType = typeof(TempFileSystem))]
    public void A_failed_write_is_logged_and_keeps_the_earlier_copy_whole(Exception failure)
    {
        app.Files.PutAsset("furn.mcpack", 7);
        Press();
        var earlier = File.ReadAllBytes(copy);
        app.Files.PutAsset("furn.mcpack", 9);
        app.Files.WriteFailure = failure;

        Press();

        var line = Assert.Single(app.Log);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("furn.mcpack", line.Text, StringComparison.Ordinal);
        Assert.Contains(failure.Message, line.Text, StringComparison.Ordinal);
        Assert.Equal(earlier, File.ReadAllBytes(copy));
        Assert.Equal(["furn.mcpack", "Sedivv.mcaddon"], app.Files.DataFiles());
        Assert.Equal(0, app.Runtime.ContainedExceptions);
        Assert.Equal(0, app.Reader.OpenRequests);

        app.Files.WriteFailure = null;
        Press();
        Assert.NotEqual(earlier, File.ReadAllBytes(copy));
    }

    [Fact]
    public void A_read_only_data_folder_leaves_no_file_at_all_and_the_app_runs_on()
    {
        app.Files.PutAsset("furn.mcpack", 7);
        app.Files.WriteFailure = new UnauthorizedAccessException("Access to the path is denied.");

        Press();

        var line = Assert.Single(app.Log);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Equal(["Sedivv.mcaddon"], app.Files.DataFiles());
        Assert.Equal(0, app.Runtime.ContainedExceptions);
        Assert.Equal(0, app.Reader.OpenRequests);
    }

    private void Press()
    {
        app.Runtime.Invoke(saver.Save, "Save");
        app.Host.Advance(0.1);
    }
}
