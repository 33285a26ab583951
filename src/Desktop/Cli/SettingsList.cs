using System.Globalization;

namespace AddonCatalogue.Desktop.Cli;

/// <summary>Reads a comma-separated "key=value" list; every problem names the option it came from.</summary>
internal sealed class SettingsList
{
    private readonly string option;
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    private SettingsList(string option) => this.option = option;

    public static SettingsList Parse(string option, string? spec, IReadOnlyCollection<string> keys)
    {
        var list = new SettingsList(option);
        if (string.IsNullOrWhiteSpace(spec))
        {
            return list;
        }

        foreach (var item in spec.Split(','))
        {
            var eq = item.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0)
            {
                throw list.Error($"'{item.Trim()}' is not key=value");
            }

            var key = item[..eq].Trim().ToLowerInvariant();
            var value = item[(eq + 1)..].Trim();
            if (!keys.Contains(key))
            {
                throw list.Error($"unknown key '{key}' (known: {string.Join(", ", keys)})");
            }

            if (!list.values.TryAdd(key, value))
            {
                throw list.Error($"key '{key}' is given twice");
            }
        }

        return list;
    }

    public double Number(string key, double fallback, double min, double max)
    {
        if (!values.TryGetValue(key, out var text))
        {
            return fallback;
        }

        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            || double.IsNaN(value) || value < min || value > max)
        {
            throw Error($"{key}={text}: expected a number from {Show(min)} to {Show(max)}");
        }

        return value;
    }

    public int? Integer(string key)
    {
        if (!values.TryGetValue(key, out var text))
        {
            return null;
        }

        return int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw Error($"{key}={text}: expected a whole number");
    }

    public bool Flag(string key) =>
        values.TryGetValue(key, out var text)
            ? text switch
            {
                "1" => true,
                "0" => false,
                _ => throw Error($"{key}={text}: expected 0 or 1"),
            }
            : false;

    public string? OneOf(string key, params string[] allowed)
    {
        if (!values.TryGetValue(key, out var text))
        {
            return null;
        }

        var lower = text.ToLowerInvariant();
        return allowed.Contains(lower)
            ? lower
            : throw Error($"{key}={text}: expected one of {string.Join(", ", allowed)}");
    }

    private static string Show(double v) =>
        double.IsPositiveInfinity(v) ? "any" : v.ToString(CultureInfo.InvariantCulture);

    private UsageException Error(string what) => new($"{option}: {what}");
}
