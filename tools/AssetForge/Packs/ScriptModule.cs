namespace AddonCatalogue.AssetForge.Packs;

/// <summary>A behaviour pack's script: its entry file, the script API version it is written against and the first game that has it.</summary>
internal sealed record ScriptModule(string ModuleId, string Entry, string ServerVersion, int[] MinEngine);
