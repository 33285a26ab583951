using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Gallery;
using AddonCatalogue.Platform.Gallery.Local;

namespace AddonCatalogue.Platform.Tests.Gallery;

public sealed class LocalGalleryTests : IDisposable
{
    private const string Album = "Skins Minecraft";
    private static readonly byte[] First = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3];
    private static readonly byte[] Second = [0x89, 0x50, 0x4E, 0x47, 9, 9, 9];

    private readonly Rig rig = new();
    private readonly string pictures;
    private readonly LocalGallery gallery;

    public LocalGalleryTests()
    {
        pictures = rig.Folder("Pictures");
        gallery = new LocalGallery(rig.Runtime, pictures);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_name_taken_by_other_bytes_gets_a_numbered_variant_and_nothing_is_overwritten()
    {
        var saved = Save(First, "bronalnsk1.png");
        var other = Save(Second, "bronalnsk1.png");
        var again = Save(First, "bronalnsk1.png");
        var otherAgain = Save(Second, "bronalnsk1.png");

        var folder = Path.Combine(pictures, Album);
        Assert.Equal(Path.Combine(folder, "bronalnsk1.png"), saved.Path);
        Assert.Equal(Path.Combine(folder, "bronalnsk1 (1).png"), other.Path);
        Assert.Equal(saved.Path, again.Path);
        Assert.Equal(other.Path, otherAgain.Path);
        Assert.Equal(First, File.ReadAllBytes(saved.Path!));
        Assert.Equal(Second, File.ReadAllBytes(other.Path!));
        Assert.Equal(["bronalnsk1 (1).png", "bronalnsk1.png"], Directory.GetFiles(folder).Select(Path.GetFileName).Order());
    }

    /// <summary>
    /// What the album holds (name: "same" bytes, "other" bytes, other bytes of the "same length", a
    /// "folder") and the name the save lands on; names the saves would not write are no variants.
    /// </summary>
    [Theory]
    [InlineData("Skin.png")]
    [InlineData("Skin.png", "Skin.png=same")]
    [InlineData("Skin (2).png", "Skin.png=other", "Skin (1).png=length", "Skin (2).png=same", "Skin (3).png=same")]
    [InlineData("Skin (1).png", "Skin.png=other", "Skin (2).png=other")]
    [InlineData("Skin (2).png", "Skin.png=folder", "Skin (1).png=length")]
    [InlineData("Skin (1).png", "Skin.png=other", "Skin (01).png=same", "Skin(1).png=same", "Skin (1).png.png=same", "Skin (-1).png=same", "Skin ().png=same")]
    [InlineData("Skin (1).png", "Skin.png=other", "skin (1).png=same", "Skin (1).PNG=same")]
    public void A_save_lands_on_the_first_variant_that_is_free_or_holds_the_same_bytes(string expected, params string[] held)
    {
        var folder = Directory.CreateDirectory(Path.Combine(pictures, Album)).FullName;
        foreach (var (name, kind) in held.Select(h => h.Split('=')).Select(p => (p[0], p[1])))
        {
            var path = Path.Combine(folder, name);
            if (kind == "folder")
            {
                Directory.CreateDirectory(path);
            }
            else
            {
                File.WriteAllBytes(path, kind switch { "same" => First, "length" => Second, _ => [1, 2] });
            }
        }

        var saved = Save(First, "Skin.png");

        Assert.Equal(Path.Combine(folder, expected), saved.Path);
        Assert.Equal(First, File.ReadAllBytes(saved.Path!));
        Assert.Equal(held.Length + (held.Any(h => h == expected + "=same") ? 0 : 1), Directory.GetFileSystemEntries(folder).Length);
    }

    /// <summary>
    /// A save reads the album once at most, and not at all once the page's look-ahead or an
    /// earlier save read it, however many variants of the name it holds; a save of one name keeps
    /// what was read for another name in that album up to date.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(1000)]
    public void A_save_reads_the_album_at_most_once_whatever_it_holds(int taken)
    {
        var folder = Directory.CreateDirectory(Path.Combine(pictures, Album)).FullName;
        for (var n = 0; n < taken; n++)
        {
            File.WriteAllBytes(Path.Combine(folder, n == 0 ? "Skin.png" : $"Skin ({n}).png"), [1, 2]);
        }

        var first = Reads(() => Save(First, "Skin.png"));
        Assert.Equal((1, Path.Combine(folder, taken == 0 ? "Skin.png" : $"Skin ({taken}).png")), first);

        Prepare("Other.png");
        Assert.Equal(0, Reads(() => Save(First, "Skin.png")).Reads);
        Assert.Equal((0, Path.Combine(folder, $"Skin ({taken + 1}).png")), Reads(() => Save(Second, "Skin.png")));
        Assert.Equal((0, Path.Combine(folder, "Other.png")), Reads(() => Save(Second, "Other.png")));

        File.Delete(Path.Combine(folder, "Other.png"));
        Assert.Equal(1, Reads(() => Save(Second, "Skin.png")).Reads);
        Assert.Equal(taken + 2, Directory.GetFiles(folder).Length);
    }

    /// <summary>
    /// What another program does to the album after the look-ahead read it, and where the save of
    /// the picture lands. "behind" changes set the folder's time back, as a change within the
    /// timestamp's resolution would leave it; a file rewritten in place never moves it, and then a
    /// picture already there is saved once more under a new variant. Nothing held is ever
    /// overwritten or lost.
    /// </summary>
    [Theory]
    [InlineData("remove Skin (1).png", "Skin (1).png", 1)]
    [InlineData("add Skin (2).png=other", "Skin (3).png", 1)]
    [InlineData("add Skin (2).png=other behind", "Skin (3).png", 0)]
    [InlineData("add Skin (2).png=same behind", "Skin (2).png", 0)]
    [InlineData("rewrite Skin (1).png=same", "Skin (2).png", 0)]
    [InlineData("remake the album", "Skin.png", 1)]
    public void A_change_to_the_album_after_it_was_read_never_costs_a_file(string change, string expected, int reads)
    {
        var folder = Directory.CreateDirectory(Path.Combine(pictures, Album)).FullName;
        File.WriteAllBytes(Path.Combine(folder, "Skin.png"), [1, 2]);
        File.WriteAllBytes(Path.Combine(folder, "Skin (1).png"), [3, 4]);
        Prepare("Skin.png");
        var time = Directory.GetLastWriteTimeUtc(folder);

        var (verb, rest) = (change[..change.IndexOf(' ', StringComparison.Ordinal)], change[(change.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
        var target = Path.Combine(folder, rest.Split('=')[0]);
        var bytes = rest.Contains("=same", StringComparison.Ordinal) ? First : Second;
        switch (verb)
        {
            case "remove":
                File.Delete(target);
                break;
            case "add" or "rewrite":
                File.WriteAllBytes(target, bytes);
                break;
            default:
                Directory.Delete(folder, recursive: true);
                Directory.CreateDirectory(folder);
                break;
        }

        if (change.EndsWith(" behind", StringComparison.Ordinal))
        {
            Directory.SetLastWriteTimeUtc(folder, time);
        }

        var held = Directory.GetFiles(folder).ToDictionary(f => f, File.ReadAllBytes);
        var saved = Reads(() => Save(First, "Skin.png"));

        Assert.Equal((reads, Path.Combine(folder, expected)), saved);
        Assert.Equal(First, File.ReadAllBytes(saved.Path!));
        Assert.All(held, h => Assert.Equal(h.Value, File.ReadAllBytes(h.Key)));
        Assert.Equal(held.Count + (held.ContainsKey(saved.Path!) ? 0 : 1), Directory.GetFiles(folder).Length);
    }

    [Theory]
    [InlineData(Album, ".png", "no name before its extension")]
    [InlineData(Album, "", "no file name")]
    [InlineData(Album, "../escape.png", "cannot name a file")]
    [InlineData("", "bronalnsk1.png", "no album")]
    [InlineData("a/b", "bronalnsk1.png", "cannot name a file")]
    [InlineData("..", "bronalnsk1.png", "cannot name a file")]
    public void A_name_that_cannot_be_saved_fails_with_an_error_line_and_writes_nothing(string album, string fileName, string why)
    {
        Prepare(fileName, album);
        var result = Save(First, fileName, album);

        Assert.False(result.Saved);
        Assert.Contains(why, result.Error, StringComparison.Ordinal);
        Assert.Contains(rig.Errors, e => e.Contains(why, StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(rig.Root, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_pictures_folder_that_cannot_be_written_fails_on_the_main_thread_without_an_exception()
    {
        var blocked = Path.Combine(rig.Root, "not-a-folder");
        File.WriteAllText(blocked, "a file where the pictures folder should be");
        var broken = new LocalGallery(rig.Runtime, blocked);
        GallerySaveResult? result = null;
        var thread = 0;
        var look = broken.Prepare(Album, "bronalnsk1.png");
        rig.RunUntilReal(() => look.IsCompleted);
        Assert.True(look.IsCompletedSuccessfully);

        broken.SaveImage(First, Album, "bronalnsk1.png", r => (result, thread) = (r, Environment.CurrentManagedThreadId));
        rig.RunUntilReal(() => result is not null);

        Assert.False(result!.Saved);
        Assert.Equal(rig.MainThread, thread);
        Assert.Single(rig.Errors);
        Assert.Equal(0, broken.PendingSaves);
    }

    [Fact]
    public void Saves_leave_no_temporary_files()
    {
        for (var i = 0; i < 5; i++)
        {
            Save([(byte)i], "Skin.png");
        }

        var names = Directory.GetFiles(Path.Combine(pictures, Album)).Select(Path.GetFileName).ToList();
        Assert.Equal(5, names.Count);
        Assert.DoesNotContain(names, n => AtomicFile.IsTemporary(n!));
    }

    private void Prepare(string fileName, string album = Album)
    {
        var task = gallery.Prepare(album, fileName);
        rig.RunUntilReal(() => task.IsCompleted);
    }

    private (int Reads, string? Path) Reads(Func<GallerySaveResult> save)
    {
        var before = gallery.FolderReads;
        var result = save();
        Assert.True(result.Saved, result.Error);
        return (gallery.FolderReads - before, result.Path);
    }

    private GallerySaveResult Save(byte[] bytes, string fileName, string album = Album)
    {
        GallerySaveResult? result = null;
        gallery.SaveImage(bytes, album, fileName, r => result = r);
        rig.RunUntilReal(() => result is not null);
        return result!;
    }
}
