using System.Text.Json.Nodes;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>manifest.json of a pack, format 2.</summary>
internal static class Manifest
{
    /// <summary>The oldest game that reads every file format the packs use.</summary>
    public static readonly int[] DefaultMinEngine = [1, 20, 60];

    public static string Resources(string name, string description, string packId, string moduleId, int[]? minEngine = null) =>
        Build(name, description, packId, [Module("resources", moduleId)], [], minEngine ?? DefaultMinEngine);

    /// <summary>
    /// A behaviour pack; it depends on its resource pack when one is given. A script module
    /// raises the oldest game to the one that first has its script API version.
    /// </summary>
    public static string Behaviour(
        string name, string description, string packId, string dataModuleId, string? resourcePackId, ScriptModule? script = null)
    {
        var modules = new List<JsonObject> { Module("data", dataModuleId) };
        var dependencies = new List<JsonObject>();
        if (resourcePackId is not null)
        {
            dependencies.Add(new JsonObject { ["uuid"] = resourcePackId, ["version"] = JsonText.Version(1, 0, 0) });
        }

        if (script is not null)
        {
            var module = Module("script", script.ModuleId);
            module["language"] = "javascript";
            module["entry"] = script.Entry;
            modules.Add(module);
            dependencies.Add(new JsonObject { ["module_name"] = "@minecraft/server", ["version"] = script.ServerVersion });
        }

        return Build(name, description, packId, modules, dependencies, script?.MinEngine ?? DefaultMinEngine);
    }

    private static JsonObject Module(string type, string id) => new()
    {
        ["type"] = type,
        ["uuid"] = id,
        ["version"] = JsonText.Version(1, 0, 0),
    };

    private static string Build(
        string name, string description, string packId, List<JsonObject> modules, List<JsonObject> dependencies, int[] minEngine)
    {
        var manifest = new JsonObject
        {
            ["format_version"] = 2,
            ["header"] = new JsonObject
            {
                ["name"] = name,
                ["description"] = description,
                ["uuid"] = packId,
                ["version"] = JsonText.Version(1, 0, 0),
                ["min_engine_version"] = new JsonArray([.. minEngine.Select(v => JsonValue.Create(v))]),
            },
            ["modules"] = new JsonArray([.. modules]),
        };
        if (dependencies.Count > 0)
        {
            manifest["dependencies"] = new JsonArray([.. dependencies]);
        }

        return JsonText.Of(manifest);
    }
}
