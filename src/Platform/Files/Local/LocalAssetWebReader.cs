using System.Globalization;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Files.Local;

/// <summary>
/// Reads packaged files and https addresses off the main thread. Only https addresses and paths
/// inside the packaged-assets folder are read; anything else ends in an error result. A missing
/// or refused location is a protocol error (as a server's "not found" would be); a failure to
/// reach or read it is a connection error.
/// </summary>
public sealed class LocalAssetWebReader : IAssetWebReader, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The largest body a web read takes in.</summary>
    public const int MaxWebBodyBytes = 64 * 1024 * 1024;

    /// <summary>A packaged file is read in pieces this large, on up to <see cref="ReadThreads"/> threads.</summary>
    private const int ReadPiece = 8 * 1024 * 1024;
    private const int ReadThreads = 8;

    private readonly Runtime runtime;
    private readonly HttpClient http;
    private readonly string packagedFolder;
    private int openRequests;

    public LocalAssetWebReader(Runtime runtime, string packagedAssetsFolder, HttpMessageHandler? handler = null, TimeSpan? timeout = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        ArgumentException.ThrowIfNullOrEmpty(packagedAssetsFolder);
        packagedFolder = Path.GetFullPath(packagedAssetsFolder);
        Timeout = timeout ?? DefaultTimeout;
        http = handler is null ? new HttpClient() : new HttpClient(handler, disposeHandler: true);
        http.Timeout = System.Threading.Timeout.InfiniteTimeSpan;
        http.MaxResponseContentBufferSize = MaxWebBodyBytes;
    }

    public TimeSpan Timeout { get; }

    public int OpenRequests => Volatile.Read(ref openRequests);

    public ReadRequest Get(string location)
    {
        Interlocked.Increment(ref openRequests);
        return new LocalReadRequest(this, runtime, location ?? string.Empty);
    }

    public void Dispose() => http.Dispose();

    internal void Released() => Interlocked.Decrement(ref openRequests);

    internal async Task<ReadOutcome> ReadAsync(string location, CancellationToken cancel)
    {
        if (location.Length == 0)
        {
            return ReadOutcome.Protocol("No location was given to read.");
        }

        if (location.Contains("://", StringComparison.Ordinal))
        {
            return Uri.TryCreate(location, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttps
                ? await ReadWebAsync(address, cancel).ConfigureAwait(false)
                : ReadOutcome.Protocol($"Only https addresses can be read: {location}");
        }

        return ReadPackaged(location, cancel);
    }

    private ReadOutcome ReadPackaged(string location, CancellationToken cancel)
    {
        string path;
        try
        {
            path = Path.GetFullPath(location, packagedFolder);
        }
        catch (ArgumentException ex)
        {
            return ReadOutcome.Protocol($"'{location}' is not a valid path: {ex.Message}");
        }

        var relative = Path.GetRelativePath(packagedFolder, path);
        if (relative == "." || relative == ".." || Path.IsPathRooted(relative)
            || relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            return ReadOutcome.Protocol($"'{location}' is outside the packaged assets folder {packagedFolder}.");
        }

        if (!File.Exists(path))
        {
            return ReadOutcome.Protocol($"Not found: the packaged file '{relative}' does not exist ({path}).");
        }

        try
        {
            return ReadOutcome.Success(ReadWhole(path, cancel));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ReadOutcome.Connection($"Cannot read the packaged file '{relative}': {ex.Message}");
        }
        catch (OperationCanceledException)
        {
            return ReadOutcome.Connection($"The read of '{relative}' was cancelled.");
        }
    }

    /// <summary>
    /// The whole file, read straight into an array of its size (not cleared first: every byte is
    /// read into it). A large file is read in pieces on several threads at once: most of the time
    /// of such a read goes to the kernel handing the fresh array its memory, and that spreads over
    /// cores. A cancellation is seen between pieces.
    /// </summary>
    private static byte[] ReadWhole(string path, CancellationToken cancel)
    {
        using var handle = RegularFile.OpenRead(path);
        var length = RandomAccess.GetLength(handle);
        if (length > Array.MaxLength)
        {
            throw new IOException($"The file is larger than {Array.MaxLength} bytes.");
        }

        var bytes = GC.AllocateUninitializedArray<byte>((int)length);
        var pieces = (bytes.Length + ReadPiece - 1) / ReadPiece;
        var filled = new int[pieces];
        var parallel = new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = Math.Min(ReadThreads, Environment.ProcessorCount) };
        Parallel.For(0, pieces, parallel, piece =>
        {
            var start = piece * ReadPiece;
            var span = bytes.AsSpan(start, Math.Min(ReadPiece, bytes.Length - start));
            var done = 0;
            while (done < span.Length)
            {
                var read = RandomAccess.Read(handle, span[done..], start + done);
                if (read == 0)
                {
                    break;
                }

                done += read;
            }

            filled[piece] = done;
        });

        // A file that shrank while being read ends at its first short piece.
        for (var piece = 0; piece < pieces; piece++)
        {
            var full = Math.Min(ReadPiece, bytes.Length - (piece * ReadPiece));
            if (filled[piece] < full)
            {
                Array.Resize(ref bytes, (piece * ReadPiece) + filled[piece]);
                break;
            }
        }

        return bytes;
    }

    private async Task<ReadOutcome> ReadWebAsync(Uri address, CancellationToken cancel)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(Timeout);
        try
        {
            using var response = await http.GetAsync(address, timeout.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                return ReadOutcome.Protocol(string.Create(
                    CultureInfo.InvariantCulture,
                    $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}: {address}"));
            }

            return ReadOutcome.Success(await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false));
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return ReadOutcome.Connection(string.Create(
                CultureInfo.InvariantCulture,
                $"No answer from {address.Host} within {Timeout.TotalSeconds:0.#} s."));
        }
        catch (OperationCanceledException)
        {
            return ReadOutcome.Connection($"The read of {address} was cancelled.");
        }
        catch (HttpRequestException ex)
        {
            return ReadOutcome.Connection($"Cannot connect to {address.Host}: {Describe(ex)}");
        }
    }

    private static string Describe(Exception ex) =>
        ex.InnerException is { } inner && !ex.Message.Contains(inner.Message, StringComparison.Ordinal)
            ? $"{ex.Message} ({inner.Message})"
            : ex.Message;
}
