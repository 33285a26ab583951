using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>A read of the real reader, seen from outside: whether it has been sent and is still on its way.</summary>
internal sealed class TrackedRequest(ReadRequest inner) : ReadRequest
{
    private bool sent;

    public override string Location => inner.Location;

    public override bool IsDone => inner.IsDone;

    public override ReadResult Result => inner.Result;

    public override string? Error => inner.Error;

    public override byte[]? Bytes => inner.Bytes;

    /// <summary>Sent, not released, not answered yet: its answer is still to reach the main thread.</summary>
    public bool InFlight => sent && !IsDisposed && !inner.IsDone;

    public override ReadRequest Send()
    {
        sent = true;
        inner.Send();
        return this;
    }

    protected override void Release() => inner.Dispose();
}
