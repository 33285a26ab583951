using System.Globalization;

namespace AddonCatalogue.Platform.Settings;

/// <summary>Reads "key=value,key=value" settings; each read names the key and value it rejects.</summary>
internal sealed class KeyValueSettings
{
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    private KeyValueSettings()
    {
    }

    public static bool TryParse(string? settings, IReadOnlyCollection<string> knownKeys, out KeyValueSettings parsed, out string error)
    {
        parsed = new KeyValueSettings();
        error = string.Empty;
        foreach (var raw in (settings ?? string.Empty).Split(','))
        {
            var item = raw.Trim();
            if (item.Length == 0)
            {
                continue;
            }

            var eq = item.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0)
            {
                error = $"'{item}' is not a key=value setting";
                return false;
            }

            var key = item[..eq].Trim();
            if (!knownKeys.Contains(key))
            {
                error = $"unknown key '{key}' (known keys: {string.Join(", ", knownKeys)})";
                return false;
            }

            if (!parsed.values.TryAdd(key, item[(eq + 1)..].Trim()))
            {
                error = $"the key '{key}' is given twice";
                return false;
            }
        }

        return true;
    }

    public bool Has(string key) => values.ContainsKey(key);

    public bool TryFlag(string key, bool fallback, out bool value, ref string error)
    {
        value = fallback;
        if (!values.TryGetValue(key, out var text))
        {
            return true;
        }

        switch (text)
        {
            case "0":
                value = false;
                return true;
            case "1":
                value = true;
                return true;
            default:
                error = $"{key}={text}: the value must be 0 or 1";
                return false;
        }
    }

    public bool TryNumber(string key, double fallback, double min, double max, out double value, ref string error)
    {
        value = fallback;
        if (!values.TryGetValue(key, out var text))
        {
            return true;
        }

        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value)
            || !double.IsFinite(value) || value < min || value > max)
        {
            error = double.IsPositiveInfinity(max)
                ? $"{key}={text}: the value must be a number of at least {min.ToString(CultureInfo.InvariantCulture)}"
                : $"{key}={text}: the value must be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
            value = fallback;
            return false;
        }

        return true;
    }

    public bool TryInteger(string key, out int? value, ref string error)
    {
        value = null;
        if (!values.TryGetValue(key, out var text))
        {
            return true;
        }

        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
        {
            error = $"{key}={text}: the value must be a whole number";
            return false;
        }

        value = number;
        return true;
    }

    public string? Text(string key) => values.GetValueOrDefault(key);
}
