namespace AddonCatalogue.Engine.Platform;

/// <summary>
/// The platform log: information and error lines, each kept on one line, with every
/// registered secret masked before any sink sees it.
/// </summary>
public sealed class PlatformLog
{
    private readonly List<string> secrets = [];

    public event Action<LogEntry>? Written;

    public void Info(string text) => Write(LogLevel.Information, text);

    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>A value that must never reach a sink (keys, tokens).</summary>
    public void AddSecret(string secret)
    {
        if (!string.IsNullOrEmpty(secret) && !secrets.Contains(secret))
        {
            secrets.Add(secret);
        }
    }

    public string Mask(string text)
    {
        foreach (var secret in secrets)
        {
            text = text.Replace(secret, "[redacted]", StringComparison.Ordinal);
        }

        return text;
    }

    private void Write(LogLevel level, string? text)
    {
        var line = Mask(OneLine(text ?? string.Empty));
        Written?.Invoke(new LogEntry(level, line));
    }

    private static string OneLine(string text) =>
        text.Contains('\n', StringComparison.Ordinal) || text.Contains('\r', StringComparison.Ordinal)
            ? text.Replace("\r\n", " | ", StringComparison.Ordinal).Replace('\n', '|').Replace('\r', '|')
            : text;
}
