using System.Reflection;

namespace AddonCatalogue.Engine.Platform;

/// <summary>Values fixed at build time (MSBuild properties written as assembly metadata).</summary>
public static class BuildSettings
{
    public static string ApplicationIdentifier => Require("ApplicationIdentifier");

    public static string Require(string key, Assembly? owner = null) =>
        Get(key, owner) ?? throw new InvalidOperationException($"The build setting {key} is missing.");

    /// <summary>The metadata value of <paramref name="key"/> on the owner, entry or engine assembly.</summary>
    public static string? Get(string key, Assembly? owner = null)
    {
        foreach (var assembly in new[] { owner, Assembly.GetEntryAssembly(), typeof(BuildSettings).Assembly })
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
