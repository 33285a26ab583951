namespace AddonCatalogue.AssetForge.Packs;

internal sealed record ScriptModule(string ModuleId, string Entry, string ServerVersion);
