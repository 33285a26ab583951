using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// The shape shared by the two monster add-ons: a behaviour pack of entities, spawn rules and
/// loot, and the resource pack it depends on with each mob's model, texture, animations, sounds
/// and names.
/// </summary>
internal sealed record CreatureAddon(
    string Prefix,
    string Title,
    string Description,
    (string Pack, string Module) BehaviourIds,
    (string Pack, string Module) ResourceIds,
    IReadOnlyList<Mob> Mobs,
    IReadOnlyList<(string Id, string Rule)> SpawnRules,
    PixelImage Icon)
{
    public PackArchive Build()
    {
        var bp = new PackArchive()
            .Json("manifest.json", Manifest.Behaviour($"{Title} Behavior", Description, BehaviourIds.Pack, BehaviourIds.Module, ResourceIds.Pack))
            .Png("pack_icon.png", Icon);
        foreach (var m in Mobs)
        {
            bp.Json($"entities/{m.Short}.json", MobKit.Behaviour(m));
        }

        foreach (var (id, rule) in SpawnRules)
        {
            bp.Json($"spawn_rules/{id[(id.IndexOf(':', StringComparison.Ordinal) + 1)..]}.json", rule);
        }

        foreach (var m in Mobs)
        {
            bp.Json(MobKit.LootPath(m), m.Loot);
        }

        var rp = new PackArchive()
            .Json("manifest.json", Manifest.Resources($"{Title} Resources", Description, ResourceIds.Pack, ResourceIds.Module))
            .Png("pack_icon.png", Icon);
        foreach (var m in Mobs)
        {
            rp.Json($"entity/{m.Short}.entity.json", MobKit.Client(m, Prefix))
                .Json($"models/entity/{m.Short}.geo.json", m.Model.GeometryJson(entity: true, m.Scale))
                .Png($"textures/entity/{m.Short}.png", m.Model.Texture);
        }

        rp.Json($"animations/{Prefix}.animation.json", MobKit.Animations(Prefix, Mobs))
            .Json("sounds.json", MobKit.Sounds(Mobs))
            .Json("texts/languages.json", """["en_US"]""")
            .Text("texts/en_US.lang", $"pack.name={Title}\npack.description={Description}\n{MobKit.LangLines(Mobs)}");

        var folder = Title.Replace(" ", string.Empty, StringComparison.Ordinal);
        return new PackArchive().Nest($"{folder}_BP", bp).Nest($"{folder}_RP", rp);
    }
}
