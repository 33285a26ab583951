using AddonCatalogue.AssetForge.Imaging;

namespace AddonCatalogue.AssetForge.Packs;

/// <summary>
/// The shape shared by the two monster add-ons: a behaviour pack of entities and spawn rules,
/// and the resource pack it depends on with models, animations, textures and names.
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
    /// <summary>Hook for files beyond the common ones (loot tables, extra models).</summary>
    public Action<PackArchive> MoreBehaviour { get; init; } = _ => { };

    public Action<PackArchive> MoreResources { get; init; } = _ => { };

    /// <summary>Mobs drawn without the walking animations (for example an egg).</summary>
    public IReadOnlySet<string> Still { get; init; } = new HashSet<string>();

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

        MoreBehaviour(bp);

        var rp = new PackArchive()
            .Json("manifest.json", Manifest.Resources($"{Title} Resources", Description, ResourceIds.Pack, ResourceIds.Module))
            .Png("pack_icon.png", Icon)
            .Json($"models/entity/{Prefix}_humanoid.geo.json", MobKit.HumanoidGeometry($"geometry.{Prefix}.humanoid"))
            .Json($"animations/{Prefix}.animation.json", MobKit.Animations(Prefix));
        foreach (var m in Mobs)
        {
            rp.Json($"entity/{m.Short}.entity.json", MobKit.Client(m, Prefix, !Still.Contains(m.Id)))
                .Png($"textures/entity/{m.Short}.png", m.Texture);
        }

        MoreResources(rp);
        rp.Json("texts/languages.json", """["en_US"]""")
            .Text("texts/en_US.lang", $"pack.name={Title}\npack.description={Description}\n{MobKit.LangLines(Mobs)}");

        var folder = Title.Replace(" ", string.Empty, StringComparison.Ordinal);
        return new PackArchive().Nest($"{folder}_BP", bp).Nest($"{folder}_RP", rp);
    }
}
