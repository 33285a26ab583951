using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.Platform.Files;

/// <summary>
/// A read of a packaged file or an https address. It completes on the main thread with the body
/// or an error text; whoever made it disposes it on every way out.
/// </summary>
public abstract class ReadRequest : IRequest, IDisposable
{
    public abstract string Location { get; }

    public abstract bool IsDone { get; }

    public abstract ReadResult Result { get; }

    /// <summary>The error text when <see cref="Result"/> is an error.</summary>
    public abstract string? ErrorText { get; }

    /// <summary>The body once the read succeeded: copy it into a file with <see cref="IFileSystem.WriteFile"/>.</summary>
    public abstract ReadBody? Body { get; }

    /// <summary>The whole body in memory once the read succeeded, for small bodies (a packaged file is read now).</summary>
    public byte[]? Bytes => Body?.ToArray();

    public bool IsDisposed { get; private set; }

    /// <summary>Starts the read; yield the request to wait for it.</summary>
    public abstract ReadRequest Send();

    public void Dispose()
    {
        if (!IsDisposed)
        {
            IsDisposed = true;
            Release();
        }

        GC.SuppressFinalize(this);
    }

    protected abstract void Release();
}
