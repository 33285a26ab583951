namespace AddonCatalogue.Engine.Platform;

public readonly record struct LogEntry(LogLevel Level, string Text);
