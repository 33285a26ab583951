using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace AddonCatalogue.Desktop.Bench;

/// <summary>
/// Resident memory of the app's window over a long run of ordinary navigation (every add-on page
/// and skin page in turn, back and forth, in all five languages), on the fast clock so that ten
/// minutes of use take a minute or two while every changed frame is drawn. Each round of the
/// script (every add-on page and skin page once) ends with a dump, whose simulated time dates the memory read at that moment.
/// </summary>
internal static class NavigationBench
{
    private static readonly string[] Languages = ["ar", "en", "ru", "es", "pt"];

    public static void Run(string app, int minutes)
    {
        var folder = Path.Combine(Path.GetTempPath(), "navigation-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var script = Path.Combine(folder, "navigation.txt");
            var rounds = WriteScript(script, minutes * 60);
            var start = new ProcessStartInfo(app, ["--fast-clock", "--script", script, "--consent", "zone=none", "--ads", "fill=0", "--data-dir", folder, "--pictures-dir", folder, "--opener", "true"])
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
            };
            var wall = Stopwatch.StartNew();
            using var process = Process.Start(start)!;
            _ = process.StandardOutput.ReadToEndAsync();
            var samples = new List<(double Simulated, double Mib)>();
            var peak = 0.0;
            var next = 0;
            while (!process.HasExited)
            {
                var rss = ResidentMib(process.Id);
                peak = Math.Max(peak, rss);
                var dump = Path.Combine(folder, $"round-{next}.json");
                if (File.Exists(dump) && Simulated(dump) is { } simulated)
                {
                    samples.Add((simulated, rss));
                    next++;
                }

                Thread.Sleep(2);
            }

            if (process.ExitCode != 0 || samples.Count < rounds / 2)
            {
                throw new InvalidOperationException($"{app} exited with {process.ExitCode} after {samples.Count} of {rounds} rounds");
            }

            var atMinute = samples.First(s => s.Simulated >= 60);
            var last = samples[^1];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"navigation: {samples.Count} rounds, {last.Simulated / 60:F1} simulated min in {wall.Elapsed.TotalSeconds:F0} s; RSS at {atMinute.Simulated:F0} s {atMinute.Mib:F1} MiB, at {last.Simulated:F0} s {last.Mib:F1} MiB: {last.Mib - atMinute.Mib:+0.0;-0.0} MiB (goal <= +3); peak {peak:F1} MiB"));
            var tenths = Enumerable.Range(1, 10).Select(i => samples[Math.Clamp((samples.Count * i / 10) - 1, 0, samples.Count - 1)]);
            Console.WriteLine("navigation: RSS over the run " + string.Join(", ", tenths.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.Simulated:F0} s {s.Mib:F1}"))));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Launch to home, then rounds over every page until the time is covered; returns the rounds.</summary>
    private static int WriteScript(string path, int seconds)
    {
        const double Visit = 0.6 + 2 + 0.5 + 0.5;
        var text = new StringBuilder("wait 30\n");
        var rounds = 0;
        for (var elapsed = 30.0; elapsed < seconds; rounds++)
        {
            text.Append(CultureInfo.InvariantCulture, $"lang {Languages[rounds % Languages.Length]}\n");
            foreach (var (list, page, count) in new[] { ("home-addons", "addon", 4), ("home-skins", "skin", 5) })
            {
                for (var n = 1; n <= count; n++)
                {
                    text.Append(CultureInfo.InvariantCulture, $"click {list}\nwait 0.6\nclick {page}-{n}\nwait 2\nkey escape\nwait 0.5\nkey escape\nwait 0.5\n");
                    elapsed += Visit;
                }
            }

            text.Append(CultureInfo.InvariantCulture, $"wait 3\ndump round-{rounds}.json\n");
            elapsed += 3;
        }

        // The last round's memory is read before the program winds down.
        text.Append("wait 60\nquit\n");
        File.WriteAllText(path, text.ToString());
        return rounds;
    }

    private static double? Simulated(string dump)
    {
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(dump));
            return json.RootElement.GetProperty("time").GetDouble();
        }
        catch (Exception ex) when (ex is IOException or JsonException)
        {
            // Still being written.
            return null;
        }
    }

    private static double ResidentMib(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (Exception ex) when (ex is IOException or InvalidOperationException)
        {
            return 0;
        }
    }
}
