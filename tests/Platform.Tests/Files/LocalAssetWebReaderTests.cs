using System.Net;
using System.Net.Sockets;
using AddonCatalogue.Platform.Files;
using AddonCatalogue.Platform.Files.Local;

namespace AddonCatalogue.Platform.Tests.Files;

public sealed class LocalAssetWebReaderTests : IDisposable
{
    private readonly Rig rig = new();
    private readonly LocalFileSystem files;

    public LocalAssetWebReaderTests()
    {
        files = new LocalFileSystem(rig.Folder("assets"), rig.Folder("data"));
        Directory.CreateDirectory(files.PackagedAssetsPath);
        File.WriteAllBytes(Path.Combine(files.PackagedAssetsPath, "Sedivv.mcaddon"), [1, 2, 3, 4]);
        File.WriteAllText(Path.Combine(rig.Root, "outside.txt"), "not packaged");
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_packaged_file_is_read_whole_and_completes_on_a_later_frame()
    {
        using var reader = new LocalAssetWebReader(rig.Runtime, files.PackagedAssetsPath);
        var request = reader.Read(files.Combine(files.PackagedAssetsPath, "Sedivv.mcaddon")).Send();
        Assert.False(request.IsDone);
        Assert.Equal(1, reader.OpenRequests);

        rig.RunUntilReal(() => request.IsDone);

        Assert.Equal(ReadResult.Success, request.Result);
        Assert.Equal([1, 2, 3, 4], request.Bytes);
        request.Dispose();
        Assert.Equal(0, reader.OpenRequests);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData((24 * 1024 * 1024) + 5)]
    public async Task A_packaged_file_of_any_size_is_copied_byte_for_byte_without_passing_through_memory(int size)
    {
        var bytes = new byte[size];
        new Random(size).NextBytes(bytes);
        File.WriteAllBytes(Path.Combine(files.PackagedAssetsPath, "large.mcaddon"), bytes);
        var copy = files.Combine(files.PersistentDataPath, "large.mcaddon");
        File.WriteAllBytes(copy, [9]);
        using var reader = new LocalAssetWebReader(rig.Runtime, files.PackagedAssetsPath);

        // A packaged read ends within the call, on this thread, so its allocations are counted here.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var pending = reader.ReadAsync(files.Combine(files.PackagedAssetsPath, "large.mcaddon"), CancellationToken.None);
        Assert.True(pending.IsCompleted, "a packaged read went off this thread");
        var read = await pending;
        Assert.Equal(ReadResult.Success, read.Result);
        Assert.Equal(size, read.Body!.Length);
        files.WriteFile(copy, read.Body, durable: false);

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 1024 * 1024);
        Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(copy)), "the copy differs from the packaged file");
        Assert.Equal([copy], Directory.GetFiles(files.PersistentDataPath));
    }

    [Theory]
    [InlineData("a FIFO")]
    [InlineData("a link to /dev/zero")]
    [InlineData("a folder")]
    public void A_packaged_file_that_is_no_regular_file_is_a_read_error_not_a_hang(string what)
    {
        var path = Path.Combine(files.PackagedAssetsPath, "odd.mcaddon");
        Assert.True(OddFile.TryMake(what, path));

        using var reader = new LocalAssetWebReader(rig.Runtime, files.PackagedAssetsPath);
        using var request = reader.Read(path).Send();

        rig.RunUntilReal(() => request.IsDone, seconds: 5);

        Assert.NotEqual(ReadResult.Success, request.Result);
        Assert.Null(request.Bytes);
    }

    public static TheoryData<string, ReadResult, string> Failures => new()
    {
        { "missing.mcaddon", ReadResult.ProtocolError, "missing.mcaddon" },
        { ".png", ReadResult.ProtocolError, ".png" },
        { "../outside.txt", ReadResult.ProtocolError, "outside the packaged assets" },
        { "http://127.0.0.1/Sedivv.mcaddon", ReadResult.ProtocolError, "Only https" },
        { "file:///etc/hostname", ReadResult.ProtocolError, "Only https" },
        { "https://127.0.0.1:{closed}/frog.gif", ReadResult.ConnectionError, "127.0.0.1" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_read_that_cannot_succeed_ends_in_an_error_text_not_an_exception(string location, ReadResult result, string named)
    {
        using var reader = new LocalAssetWebReader(rig.Runtime, files.PackagedAssetsPath);
        var path = location.Contains("://", StringComparison.Ordinal)
            ? location.Replace("{closed}", ClosedPort().ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : files.Combine(files.PackagedAssetsPath, location);
        using var request = reader.Read(path).Send();

        rig.RunUntilReal(() => request.IsDone);

        Assert.Equal(result, request.Result);
        Assert.Contains(named, request.ErrorText, StringComparison.Ordinal);
        Assert.Null(request.Bytes);
    }

    [Fact]
    public void An_answer_outside_2xx_is_a_protocol_error_with_its_status()
    {
        using var reader = new LocalAssetWebReader(rig.Runtime, files.PackagedAssetsPath, new Answer(HttpStatusCode.NotFound));
        using var request = reader.Read("https://127.0.0.1/frog.gif").Send();

        rig.RunUntilReal(() => request.IsDone);

        Assert.Equal(ReadResult.ProtocolError, request.Result);
        Assert.Contains("404", request.ErrorText, StringComparison.Ordinal);
    }

    [Fact]
    public void Disposing_a_request_cancels_its_read_and_it_never_completes()
    {
        var hanging = new Hanging();
        using var reader = new LocalAssetWebReader(rig.Runtime, files.PackagedAssetsPath, hanging);
        var request = reader.Read("https://127.0.0.1/frog.gif").Send();
        Assert.True(hanging.Started.Wait(TimeSpan.FromSeconds(10)));

        request.Dispose();

        Assert.True(hanging.Cancelled.Wait(TimeSpan.FromSeconds(10)));
        Assert.Equal(0, reader.OpenRequests);
        rig.Advance(1);
        Assert.False(request.IsDone);
    }

    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    private sealed class Answer(HttpStatusCode status) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromResult(new HttpResponseMessage(status) { RequestMessage = request });
    }

    private sealed class Hanging : HttpMessageHandler
    {
        public SemaphoreSlim Started { get; } = new(0);

        public SemaphoreSlim Cancelled { get; } = new(0);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            Started.Release();
            try
            {
                await Task.Delay(Timeout.Infinite, cancellationToken);
            }
            finally
            {
                Cancelled.Release();
            }

            throw new InvalidOperationException("unreachable");
        }
    }
}
