using System.Globalization;
using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Files.Local;

/// <summary>
/// Reads packaged files and https addresses off the main thread. Only https addresses and paths
/// inside the packaged-assets folder are read; anything else ends in an error result. A missing
/// or refused location is a protocol error (as a server's "not found" would be); a failure to
/// reach or read it is a connection error. A packaged file's body stays in its file until it is
/// used; a web answer is held in memory, up to <see cref="MaxWebBodyBytes"/>.
/// </summary>
public sealed class LocalAssetWebReader : IAssetWebReader, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(15);

    /// <summary>The largest body a web read takes in.</summary>
    public const int MaxWebBodyBytes = 64 * 1024 * 1024;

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

    public ReadRequest Read(string location)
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

        return ReadPackaged(location);
    }

    private ReadOutcome ReadPackaged(string location)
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
            return ReadOutcome.Success(Opened(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ReadOutcome.Connection($"Cannot read the packaged file '{relative}': {ex.Message}");
        }
    }

    /// <summary>The file, once it has been opened for reading: its bytes stay on disk until they are used.</summary>
    private static PackagedFileBody Opened(string path)
    {
        using var handle = RegularFile.OpenRead(path);
        return new PackagedFileBody(path, RandomAccess.GetLength(handle));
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

            return ReadOutcome.Success(new BytesBody(await response.Content.ReadAsByteArrayAsync(timeout.Token).ConfigureAwait(false)));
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
