using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Files.Local;

/// <summary>A read that runs on the thread pool and completes on the main thread, unless it was disposed first.</summary>
internal sealed class LocalReadRequest : ReadRequest
{
    private readonly LocalAssetWebReader reader;
    private readonly Runtime runtime;
    private readonly CancellationTokenSource cancel = new();
    private ReadOutcome outcome = new(ReadResult.InProgress, null, null);
    private bool sent;

    public LocalReadRequest(LocalAssetWebReader reader, Runtime runtime, string location)
    {
        this.reader = reader;
        this.runtime = runtime;
        Location = location;
    }

    public override string Location { get; }

    public override bool IsDone => outcome.Result != ReadResult.InProgress;

    public override ReadResult Result => outcome.Result;

    public override string? ErrorText => outcome.Error;

    public override ReadBody? Body => outcome.Body;

    public override ReadRequest Send()
    {
        if (sent || IsDisposed)
        {
            return this;
        }

        sent = true;
        var token = cancel.Token;
        runtime.TrackBackground(Task.Run(async () =>
        {
            ReadOutcome result;
            try
            {
                result = await reader.ReadAsync(Location, token).ConfigureAwait(false);
            }
            catch (Exception ex)
            {
                result = ReadOutcome.Connection($"The read of '{Location}' failed: {ex.Message}");
            }

            if (!token.IsCancellationRequested)
            {
                runtime.Post(() => Complete(result));
            }
        }));
        return this;
    }

    protected override void Release()
    {
        cancel.Cancel();
        reader.Released();
    }

    private void Complete(ReadOutcome result)
    {
        if (!IsDisposed)
        {
            outcome = result;
        }
    }
}
