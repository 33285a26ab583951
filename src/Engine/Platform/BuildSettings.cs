using System.Reflection;

namespace AddonCatalogue.Engine.Platform;

/// <summary>Values fixed at build time (MSBuild properties written as assembly metadata).</summary>
public static class BuildSettings
{
    public static string ApplicationIdentifier => Require("ApplicationIdentifier");

    public static string Require(string key) =>
        Get(key) ?? throw new InvalidOperationException($"The build setting {key} is missing.");

    /// <summary>The metadata value of <paramref name="key"/> on the entry or engine assembly.</summary>
    public static string? Get(string key)
    {
        foreach (var assembly in new[] { Assembly.GetEntryAssembly(), typeof(BuildSettings).Assembly })
        {
            var value = assembly?.GetCustomAttributes<AssemblyMetadataAttribute>()
                .FirstOrDefault(a => a.Key == key)?.Value;
            if (!string.IsNullOrEmpty(value))
            {
                return value;
            }
        }

        return null;
    }
}
