namespace AddonCatalogue.Desktop.Cli;

/// <summary>A bad option or script line; the program prints the message and exits with status 2.</summary>
public sealed class UsageException : Exception
{
    public const int ExitCode = 2;

    public UsageException(string message)
        : base(message)
    {
    }

    public UsageException()
    {
    }

    public UsageException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
