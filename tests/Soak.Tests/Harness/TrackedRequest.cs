using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Soak.Tests.Harness;

/// <summary>
/// A read of the real reader, seen from outside: whether it is still on its way. The real answer
/// reaches the program only when the soak hands it on between frames, so the frame that sees it
/// does not depend on how fast the worker was. With a delay it tells the program it is done only
/// that much clock time after it was sent, as a slow disk would.
/// </summary>
internal sealed class TrackedRequest(ReadRequest inner, FrameClock clock, double delaySeconds, Action<TrackedRequest> released) : ReadRequest
{
    private double? sentAt;
    private bool answered;

    public override string Location => inner.Location;

    public override bool IsDone => answered && clock.Time >= sentAt + delaySeconds;

    public override ReadResult Result => IsDone ? inner.Result : ReadResult.InProgress;

    public override string? ErrorText => IsDone ? inner.ErrorText : null;

    public override ReadBody? Body => IsDone ? inner.Body : null;

    /// <summary>Sent, not released, and the real reader's answer has not been handed on yet.</summary>
    public bool InFlight => sentAt is not null && !IsDisposed && !answered;

    /// <summary>Sent, not released, and not yet done as far as the program can tell.</summary>
    public bool Pending => sentAt is not null && !IsDisposed && !IsDone;

    /// <summary>Hands the real reader's answer on to the program, once it has come.</summary>
    public void HandOnAnswer() => answered |= sentAt is not null && inner.IsDone;

    public override ReadRequest Send()
    {
        sentAt ??= clock.Time;
        inner.Send();
        return this;
    }

    /// <summary>Whether the program was told of a successful read before it let the request go.</summary>
    public bool SucceededForProgram { get; private set; }

    protected override void Release()
    {
        SucceededForProgram = IsDone && inner.Result == ReadResult.Success;
        inner.Dispose();
        released(this);
    }
}
