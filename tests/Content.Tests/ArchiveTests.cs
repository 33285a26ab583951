using System.Text.Json;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace AddonCatalogue.Content.Tests;

public sealed partial class ArchiveTests
{
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-4[0-9a-f]{3}-[89ab][0-9a-f]{3}-[0-9a-f]{12}$")]
    private static partial Regex LowerV4();

    private sealed record Pack(string Archive, string Folder, string Id, string[] ModuleTypes, string[] ModuleIds, string[] DependsOn);

    private static List<Pack> PacksOf(string archive)
    {
        var packs = new List<Pack>();
        foreach (var (name, bytes) in Repo.Entries(archive).Where(e => e.Key.Split('/')[^1] == "manifest.json"))
        {
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            var modules = root.GetProperty("modules").EnumerateArray().ToList();
            var deps = root.TryGetProperty("dependencies", out var d)
                ? d.EnumerateArray().Where(x => x.TryGetProperty("uuid", out _)).Select(x => x.GetProperty("uuid").GetString()!).ToArray()
                : [];
            packs.Add(new(
                archive,
                name[..^"manifest.json".Length],
                root.GetProperty("header").GetProperty("uuid").GetString()!,
                [.. modules.Select(m => m.GetProperty("type").GetString()!)],
                [.. modules.Select(m => m.GetProperty("uuid").GetString()!)],
                deps));
        }

        return packs;
    }

    [Fact]
    public void The_glass_pack_is_one_resource_pack_with_its_manifest_at_the_root()
    {
        var pack = Assert.Single(PacksOf("Bigglassmo.mcpack"));
        Assert.Equal("", pack.Folder);
        Assert.Contains("resources", pack.ModuleTypes);
    }

    [Theory]
    [InlineData("dfxefcrat.mcaddon")]
    [InlineData("Sedivv.mcaddon")]
    [InlineData("Tbdsamonst.mcaddon")]
    [InlineData("furn.mcpack")]
    public void A_behaviour_pack_depends_on_its_resource_pack_beside_it_in_its_own_folder(string archive)
    {
        var packs = PacksOf(archive);
        Assert.Equal(2, packs.Count);
        Assert.All(packs, p => Assert.Matches("^[^/]+/$", p.Folder));
        Assert.NotEqual(packs[0].Folder, packs[1].Folder);

        var bp = Assert.Single(packs, p => p.ModuleTypes.Contains("data"));
        var rp = Assert.Single(packs, p => p.ModuleTypes.Contains("resources"));
        Assert.Equal([rp.Id], bp.DependsOn);
    }

    [Fact]
    public void Uuids_are_lower_case_v4_unique_across_all_packs_and_dependencies_resolve()
    {
        var packs = Repo.Archives.SelectMany(PacksOf).ToList();
        var ids = packs.SelectMany(p => p.ModuleIds.Prepend(p.Id)).ToList();

        Assert.All(ids, id => Assert.Matches(LowerV4(), id));
        Assert.Empty(ids.GroupBy(i => i).Where(g => g.Count() > 1).Select(g => g.Key));
        var headers = packs.Select(p => p.Id).ToHashSet();
        Assert.All(packs.SelectMany(p => p.DependsOn), dep => Assert.Contains(dep, headers));
    }

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public void Every_pack_has_a_256_pixel_pack_icon(string archive)
    {
        var entries = Repo.Entries(archive);
        foreach (var pack in PacksOf(archive))
        {
            Assert.True(entries.TryGetValue(pack.Folder + "pack_icon.png", out var png), $"{archive}: no {pack.Folder}pack_icon.png");
            using var icon = SKBitmap.Decode(png);
            Assert.Equal((256, 256), (icon.Width, icon.Height));
        }
    }

    [Theory]
    [MemberData(nameof(Repo.ArchiveNames), MemberType = typeof(Repo))]
    public void Every_json_file_in_an_archive_parses(string archive)
    {
        foreach (var (name, bytes) in Repo.Entries(archive).Where(e => e.Key.EndsWith(".json", StringComparison.Ordinal)))
        {
            var error = Record.Exception(() => JsonDocument.Parse(bytes).Dispose());
            Assert.True(error is null, $"{archive}/{name}: {error?.Message}");
        }
    }
}
