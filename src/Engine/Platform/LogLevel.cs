namespace AddonCatalogue.Engine.Platform;

public enum LogLevel
{
    Information,
    Error,
}
