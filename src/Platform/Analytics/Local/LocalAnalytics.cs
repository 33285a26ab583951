using System.Globalization;
using System.Text.Json;
using AddonCatalogue.Engine;
using AddonCatalogue.Platform.Files;

namespace AddonCatalogue.Platform.Analytics.Local;

/// <summary>
/// Analytics kept on this computer: every call becomes one JSON line of a journal in the
/// persistent data folder, appended in one write each, so several instances can share the journal
/// and a link in its place is refused. Nothing goes to the network and the key is never written. Messaging
/// callbacks reach the listener on the main thread through the Deliver methods. A line is written
/// in the call (so its status is known); flushing the journal to disk happens on a worker, one
/// flush for a burst of lines, so no frame waits for the disk.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    public const string JournalFileName = "analytics.jsonl";

    /// <summary>The version of this local layer.</summary>
    public const int LayerVersion = 1;

    /// <summary>The largest journal <see cref="ReadJournal"/> takes in.</summary>
    public const int MaxJournalBytes = 64 * 1024 * 1024;

    private readonly Runtime runtime;
    private readonly string dataFolder;
    private readonly TimeProvider time;
    private readonly Dictionary<string, double> timedEvents = new(StringComparer.Ordinal);
    private int flushQueued;
    private int journalFailureTold;
    private Task flushing = Task.CompletedTask;

    public LocalAnalytics(Runtime runtime, string dataFolder, TimeProvider? time = null)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        this.time = time ?? TimeProvider.System;
        this.dataFolder = Path.GetFullPath(dataFolder);
        JournalPath = Path.Combine(this.dataFolder, JournalFileName);
    }

    public string JournalPath { get; }

    public bool Started { get; private set; }

    public int AgentVersion => LayerVersion;

    public string ReleaseVersion => "1.0 (local journal)";

    public IAnalyticsMessagingListener? MessagingListener { get; private set; }

    public void Start(AnalyticsStartOptions options, string apiKey)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (string.IsNullOrEmpty(apiKey))
        {
            runtime.Platform.Log.Error("Analytics: started without a key.");
        }
        else
        {
            runtime.Platform.Log.AddSecret(apiKey);
        }

        Started = true;
        Append("start", w =>
        {
            w.WriteBoolean("captureUncaughtExceptions", options.CaptureUncaughtExceptions);
            w.WriteBoolean("logEnabled", options.LogEnabled);
            w.WriteNumber("logLevel", options.LogLevel);
            w.WriteBoolean("messaging", options.Messaging);
            w.WriteNumber("agentVersion", AgentVersion);
            w.WriteString("releaseVersion", ReleaseVersion);
        });
    }

    /// <summary>Recorded as asked; a desktop reports no location.</summary>
    public void SetReportLocation(bool report) => AppendIfStarted("reportLocation", w => w.WriteBoolean("report", report));

    public void SetUserProperty(string name, string value) =>
        AppendIfStarted("userProperty", w =>
        {
            w.WriteString("property", Clean(name));
            w.WriteString("value", Clean(value));
        });

    public void SetMessagingListener(IAnalyticsMessagingListener listener)
    {
        MessagingListener = listener;
        AppendIfStarted("messagingListener", w => w.WriteBoolean("set", listener is not null));
    }

    public RecordStatus LogEvent(string name) => RecordEvent(name, [], timed: false);

    public RecordStatus LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters, bool timed) =>
        RecordEvent(name, parameters ?? [], timed);

    public void EndTimedEvent(string name)
    {
        if (!timedEvents.Remove(name ?? string.Empty, out var startedAt))
        {
            runtime.Platform.Log.Info($"Analytics: no timed event '{name}' is running; nothing to end.");
            return;
        }

        AppendIfStarted("endTimedEvent", w =>
        {
            w.WriteString("name", Clean(name));
            w.WriteNumber("seconds", Math.Round(runtime.Clock.Time - startedAt, 3));
        });
    }

    public void DeliverNotificationReceived(AnalyticsMessage message) =>
        Deliver(listener => listener.OnNotificationReceived(message), "received");

    public void DeliverNotificationClicked(AnalyticsMessage message) =>
        Deliver(listener => listener.OnNotificationClicked(message), "clicked");

    public void DeliverNotificationCancelled(AnalyticsMessage message) =>
        Deliver(listener => listener.OnNotificationCancelled(message), "cancelled");

    public void DeliverTokenRefresh(string token) => Deliver(listener => listener.OnTokenRefresh(token), "token refresh");

    public void DeliverNonAnalyticsNotification(object message) =>
        Deliver(listener => listener.OnNonAnalyticsNotificationReceived(message), "foreign notification");

    private void Deliver(Action<IAnalyticsMessagingListener> callback, string what) =>
        runtime.Post(() =>
        {
            if (MessagingListener is { } listener)
            {
                callback(listener);
            }
            else
            {
                runtime.Platform.Log.Info($"Analytics: a messaging {what} arrived with no listener set.");
            }
        });

    private RecordStatus RecordEvent(string name, IReadOnlyList<KeyValuePair<string, string>> parameters, bool timed)
    {
        if (string.IsNullOrEmpty(name))
        {
            runtime.Platform.Log.Error("Analytics: an event without a name was not recorded.");
            return RecordStatus.Failed;
        }

        var status = AppendIfStarted("event", w =>
        {
            w.WriteString("name", Clean(name));
            w.WriteBoolean("timed", timed);
            w.WriteStartObject("parameters");
            foreach (var (key, value) in parameters)
            {
                w.WriteString(Clean(key), Clean(value));
            }

            w.WriteEndObject();
        });
        if (timed && status == RecordStatus.Recorded)
        {
            timedEvents[name] = runtime.Clock.Time;
        }

        return status;
    }

    /// <summary>Keys that a caller passed along by mistake are masked here too.</summary>
    private string Clean(string? text) => runtime.Platform.Log.Mask(text ?? string.Empty);

    private RecordStatus AppendIfStarted(string type, Action<Utf8JsonWriter> fields)
    {
        if (!Started)
        {
            runtime.Platform.Log.Info($"Analytics: '{type}' before start-up was not recorded.");
            return RecordStatus.Failed;
        }

        return Append(type, fields);
    }

    private RecordStatus Append(string type, Action<Utf8JsonWriter> fields)
    {
        using var line = new MemoryStream();
        using (var w = new Utf8JsonWriter(line))
        {
            w.WriteStartObject();
            w.WriteString("time", time.GetUtcNow());
            w.WriteNumber("clock", Math.Round(runtime.Clock.Time, 3));
            w.WriteString("type", type);
            fields(w);
            w.WriteEndObject();
        }

        line.WriteByte((byte)'\n');
        try
        {
            AppendToJournal(line.GetBuffer().AsSpan(0, (int)line.Length));
            FlushToDiskSoon();
            return RecordStatus.Recorded;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref journalFailureTold, 1) == 0)
            {
                runtime.Platform.Log.Error($"Analytics: cannot write the journal {JournalPath}: {ex.Message} Records that cannot be written are not told of again this run.");
            }

            return RecordStatus.Failed;
        }
    }

    /// <summary>
    /// The journal's records, in order; a damaged line (a write cut short by a crash, or bytes put
    /// there by something else) is skipped with a log line. Nothing when there is no journal.
    /// </summary>
    public IReadOnlyList<JsonElement> ReadJournal()
    {
        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(JournalPath, MaxJournalBytes, followLinks: false);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return [];
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Platform.Log.Error($"Analytics: cannot read the journal {JournalPath}: {ex.Message}");
            return [];
        }

        var records = new List<JsonElement>();
        var number = 0;
        foreach (var range in bytes.AsSpan().Split((byte)'\n'))
        {
            number++;
            var line = bytes.AsMemory(range);
            if (line.IsEmpty)
            {
                continue;
            }

            try
            {
                using var record = JsonDocument.Parse(line);
                if (record.RootElement.ValueKind == JsonValueKind.Object && record.RootElement.TryGetProperty("type", out _))
                {
                    records.Add(record.RootElement.Clone());
                    continue;
                }
            }
            catch (JsonException)
            {
                // Reported below with the line's number.
            }

            runtime.Platform.Log.Error(string.Create(CultureInfo.InvariantCulture, $"Analytics: line {number} of the journal {JournalPath} is damaged; skipped."));
        }

        return records;
    }

    /// <summary>A journal whose folder was removed while the program ran gets its folder back.</summary>
    private void AppendToJournal(ReadOnlySpan<byte> line)
    {
        try
        {
            RegularFile.AppendLine(JournalPath, line);
        }
        catch (FileNotFoundException) when (!Directory.Exists(dataFolder))
        {
            Directory.CreateDirectory(dataFolder);
            RegularFile.AppendLine(JournalPath, line);
        }
    }

    private void FlushToDiskSoon()
    {
        if (Interlocked.Exchange(ref flushQueued, 1) == 0)
        {
            Volatile.Write(ref flushing, Task.Run(FlushToDisk));
        }
    }

    /// <summary>Waits, at most <paramref name="limit"/>, for the journal's flush in flight, so that a quit leaves it on the disk.</summary>
    public void FinishFlushing(TimeSpan limit)
    {
        if (!Volatile.Read(ref flushing).Wait(limit))
        {
            runtime.Platform.Log.Error(string.Create(CultureInfo.InvariantCulture, $"Analytics: the journal {JournalPath} was not flushed to disk within {limit.TotalSeconds:0} s of quitting."));
        }
    }

    private void FlushToDisk()
    {
        // Lines appended from here on queue another flush.
        Volatile.Write(ref flushQueued, 0);
        try
        {
            RegularFile.FlushToDisk(JournalPath);
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            // Removed since: nothing left to flush.
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Post(() => runtime.Platform.Log.Error($"Analytics: cannot flush the journal {JournalPath} to disk: {ex.Message}"));
        }
    }
}
