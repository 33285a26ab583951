namespace AddonCatalogue.Platform.Files.Local;

/// <summary>How a read ended: the body, or an error kind with its text.</summary>
internal readonly record struct ReadOutcome(ReadResult Result, ReadBody? Body, string? Error)
{
    public static ReadOutcome Success(ReadBody body) => new(ReadResult.Success, body, null);

    public static ReadOutcome Connection(string error) => new(ReadResult.ConnectionError, null, error);

    public static ReadOutcome Protocol(string error) => new(ReadResult.ProtocolError, null, error);
}
