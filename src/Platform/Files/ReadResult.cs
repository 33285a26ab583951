namespace AddonCatalogue.Platform.Files;

public enum ReadResult
{
    InProgress,
    Success,
    ConnectionError,
    ProtocolError,
}
