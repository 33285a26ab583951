using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.TestSupport.Fakes;

public sealed class FakeReadRequest(string location, FakeAssetWebReader reader) : ReadRequest
{
    private bool sent;
    private (ReadResult Result, byte[]? Bytes, string? Error) answer = (ReadResult.InProgress, null, null);

    public override string Location => location;

    public override bool IsDone => answer.Result != ReadResult.InProgress;

    public override ReadResult Result => answer.Result;

    public override string? ErrorText => answer.Error;

    public override ReadBody? Body => answer.Bytes is { } bytes ? new BytesBody(bytes) : null;

    public override ReadRequest Send()
    {
        sent = true;
        if (!reader.Hold)
        {
            Complete();
        }

        return this;
    }

    internal void Complete()
    {
        if (sent && !IsDone)
        {
            answer = reader.Answer(location);
        }
    }

    protected override void Release()
    {
    }
}
