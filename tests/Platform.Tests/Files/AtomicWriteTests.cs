using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Platform.Tests.Files;

public sealed class AtomicWriteTests : IDisposable
{
    private static readonly byte[] Old = [1, 1, 1, 1];

    private readonly Rig rig = new();
    private readonly LocalFileSystem files;
    private readonly string target;

    public AtomicWriteTests()
    {
        files = new LocalFileSystem(rig.Folder("assets"), rig.Folder("data"));
        target = files.Combine(files.PersistentDataPath, "Sedivv.mcaddon");
        File.WriteAllBytes(target, Old);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_write_interrupted_midway_leaves_the_old_file_intact_and_no_temporary_file()
    {
        var ex = Assert.Throws<IOException>(() => AtomicFile.Write(target, stream =>
        {
            stream.Write([9, 9]);
            throw new IOException("No space left on device");
        }));

        Assert.Equal("No space left on device", ex.Message);
        Assert.Equal(Old, File.ReadAllBytes(target));
        Assert.Equal([target], Directory.GetFiles(files.PersistentDataPath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_whose_source_went_away_leaves_the_old_file_intact_and_no_temporary_file(bool durable)
    {
        var source = files.Combine(rig.Folder("assets"), "gone.mcaddon");
        File.WriteAllBytes(source, [2, 2]);
        using var reader = new LocalAssetWebReader(rig.Runtime, rig.Folder("assets"));
        using var request = reader.Read(source).Send();
        rig.RunUntilReal(() => request.IsDone);
        File.Delete(source);

        Assert.ThrowsAny<IOException>(() => files.WriteFile(target, request.Body!, durable));

        Assert.Equal(Old, File.ReadAllBytes(target));
        Assert.Equal([target], Directory.GetFiles(files.PersistentDataPath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_whose_rename_fails_removes_its_temporary_file_and_propagates(bool durable)
    {
        var folderInTheWay = files.Combine(files.PersistentDataPath, "frogGIF.gif");
        Directory.CreateDirectory(folderInTheWay);

        Assert.ThrowsAny<IOException>(() => files.WriteFile(folderInTheWay, new BytesBody([7, 7]), durable));

        Assert.True(Directory.Exists(folderInTheWay));
        Assert.Equal([target], Directory.GetFiles(files.PersistentDataPath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_write_into_a_missing_folder_propagates_and_leaves_nothing(bool durable)
    {
        Assert.Throws<DirectoryNotFoundException>(() => files.WriteFile(files.Combine(rig.Root, "missing/Sedivv.mcaddon"), new BytesBody([7]), durable));

        Assert.False(Directory.Exists(Path.Combine(rig.Root, "missing")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_data_folder_removed_while_running_is_made_again_by_the_next_write(bool durable)
    {
        Directory.Delete(files.PersistentDataPath, recursive: true);

        files.WriteFile(target, new BytesBody([5]), durable);

        Assert.Equal([5], File.ReadAllBytes(target));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_again_reports_the_first_failure()
    {
        Directory.Delete(files.PersistentDataPath, recursive: true);
        File.WriteAllText(files.PersistentDataPath, "a file where the folder was");

        Assert.ThrowsAny<IOException>(() => files.WriteFile(target, new BytesBody([5]), durable: false));
        Assert.Equal("a file where the folder was", File.ReadAllText(files.PersistentDataPath));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_whole_file_write_replaces_the_old_content_entirely(bool durable)
    {
        files.WriteFile(target, new BytesBody([5]), durable);

        Assert.Equal([5], File.ReadAllBytes(target));
        Assert.Equal([target], Directory.GetFiles(files.PersistentDataPath));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("gone.mcaddon", false)]
    [InlineData(".", false)]
    [InlineData("Sedivv.mcaddon", true)]
    public void Exists_is_true_only_for_an_accessible_file(string? name, bool exists)
    {
        var path = name is null or "" ? name : files.Combine(files.PersistentDataPath, name);

        Assert.Equal(exists, files.Exists(path));
    }
}
