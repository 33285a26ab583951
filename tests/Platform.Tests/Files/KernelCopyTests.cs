using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Platform.Tests.Files;

public sealed class KernelCopyTests : IDisposable
{
    private const string Tmpfs = "/dev/shm";

    private readonly Rig rig = new();
    private readonly List<string> elsewhere = [];

    public void Dispose()
    {
        foreach (var file in elsewhere)
        {
            File.Delete(file);
        }

        rig.Dispose();
    }

    /// <summary>Between file systems copy_file_range is refused and sendfile takes over.</summary>
    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(false, (3 * 1024 * 1024) + 7, 0)]
    [InlineData(true, (3 * 1024 * 1024) + 7, 0)]
    [InlineData(false, 4096, 100)]
    [InlineData(true, 4096, 100)]
    public void A_copy_arrives_byte_for_byte_and_ends_where_the_source_ends(bool fromTmpfs, int size, int askedBeyond)
    {
        var bytes = new byte[size];
        new Random(size).NextBytes(bytes);
        var source = fromTmpfs && Directory.Exists(Tmpfs)
            ? Path.Combine(Tmpfs, $"kernel-copy-{Guid.NewGuid():N}")
            : Path.Combine(rig.Root, "source");
        elsewhere.Add(source);
        File.WriteAllBytes(source, bytes);
        var target = Path.Combine(rig.Root, "target");

        long copied;
        using (var input = File.OpenHandle(source))
        using (var output = File.OpenHandle(target, FileMode.CreateNew, FileAccess.Write))
        {
            copied = KernelCopy.Copy(input, output, size + askedBeyond, target);
        }

        Assert.Equal(size, copied);
        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(target)), "the copy differs from its source");
    }
}
