/*
 * Opens the add-on and skin pages of the wired main scene and checks the previews they show. A
 * test first puts the files it needs into the scene's packaged folder, then shows the page and
 * lets Settle wait for the background work. After that it reads the page's components, the visible
 * placeholder and the log lines about previews.
 */
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Previews;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Scenes;

namespace AddonCatalogue.App.Tests.Previews;

/// <summary>The previews on the main scene's pages, reading the packaged files as the app hands them over.</summary>
[Collection(ProcessCollection.Name)]
public sealed class PreviewPageTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each case, so each gets its own scene and packaged
    /// folder.
    /// </summary>
    private readonly WiredMainScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// The add-on's number, counted from 1, and the names expected in its strip, in order.
    /// </summary>
    public static TheoryData<int, string[]> Strips => new()
    {
        { 1, ["Space Robot", "Restless Space Robot", "Runner Space Robot", "Alien Queen", "Alien Egg", "Monster Parasite"] },
        { 2, ["Downed player"] },
        { 3, ["Rake", "Giant Horror", "Werewolf"] },
        { 4, ["Glass blocks and panes"] },
    };

    [Theory]
    [MemberData(nameof(Strips))]
    public void The_add_on_page_strips_what_the_archive_adds_in_the_packs_order_and_shows_the_first(int addon, string[] names)
    {
        // Numbers start at 1 and the list at 0. The file must be in place before the page opens
        // and reads it.
        Package(CatalogueTexts.Addons[addon - 1].FileName);
        var strip = OpenAddon(addon);

        Assert.Equal(names, strip.Subjects.Select(s => s.Name));
        Assert.All(strip.Subjects, s => Assert.Null(s.Problem));
        Assert.Equal(names.Length, scene.H.Panel("s10").Require("subjects").Children.Count);
        Assert.Equal(names[0], strip.Preview.Model?.Name);
        Assert.Empty(Errors);

        // Entries are numbered from 1, so this presses the last one. In a row with a single name
        // that is the entry already shown.
        scene.H.Click($"s10/subjects/subject-{names.Length}");
        Assert.Equal(names[^1], strip.Preview.Model?.Name);
    }

    [Fact]
    public void A_hostile_archive_leaves_the_placeholder_and_one_log_line_however_often_the_page_opens()
    {
        // Starts with a zip's signature, so the first bytes alone do not give it away.
        File.WriteAllBytes(Path.Combine(scene.Files.PackagedAssetsPath, CatalogueTexts.Addons[0].FileName), "PK\x03\x04 and then nothing"u8.ToArray());
        var strip = OpenAddon(1);
        // Leaves the page and comes back, so the single log line below covers two openings.
        scene.Show("s3");
        OpenAddon(1);

        Assert.Null(strip.Preview.Model);
        Assert.True(strip.Preview.Placeholder.Node!.ActiveInHierarchy);
        Assert.Empty(strip.Subjects);
        Assert.StartsWith("Preview of dfxefcrat.mcaddon not shown: not a readable zip archive", Assert.Single(Errors), StringComparison.Ordinal);
    }

    [Fact]
    public void A_skin_page_puts_its_skin_on_the_player_model()
    {
        // The third skin, number 3, is on panel s6: skin pages start at s4.
        var skin = CatalogueTexts.Skins[2];
        Package(skin.FileName);
        scene.Show("s6");
        Settle();

        var preview = scene.H.Panel("s6").Require("model").RequireComponent<ModelPreview>();
        Assert.Equal(("skin 3", 6, 12), (preview.Model?.Name, preview.Model?.BoneCount, preview.Model?.CubeCount));
        Assert.False(preview.Placeholder.Node!.ActiveSelf);
    }

    [Fact]
    public void A_skin_missing_from_the_packaged_files_is_the_placeholder_and_one_log_line()
    {
        // No file was packaged for this test, so the first skin's page finds nothing to read.
        scene.Show("s4");
        Settle();

        var preview = scene.H.Panel("s4").Require("model").RequireComponent<ModelPreview>();
        Assert.Null(preview.Model);
        Assert.True(preview.Placeholder.Node!.ActiveInHierarchy);
        Assert.StartsWith("Preview of bronalnsk1.png not shown: ", Assert.Single(Errors), StringComparison.Ordinal);
    }

    /// <summary>(reduced motion, presses on the walk switch) -> (the creature walks, the switch's caption).</summary>
    [Theory]
    [InlineData(false, 0, true, "Stand")]
    [InlineData(false, 1, false, "Walk")]
    [InlineData(false, 2, true, "Stand")]
    [InlineData(true, 0, false, "Walk")]
    [InlineData(true, 1, true, "Stand")]
    [InlineData(true, 2, false, "Walk")]
    public void The_walk_switch_says_what_a_press_does_and_reduced_motion_walks_only_when_asked(bool reduced, int presses, bool walks, string caption)
    {
        // Set before the page opens, since it decides whether the creature walks at first. Each
        // press then flips that: with reduced motion it stands, one press makes it walk, and a
        // second stops it.
        scene.H.Runtime.Platform.Preferences.ReducedMotion = reduced;
        Package(CatalogueTexts.Addons[0].FileName);
        var strip = OpenAddon(1);
        for (var i = 0; i < presses; i++)
        {
            scene.H.Click("s10/walk");
        }

        Assert.Equal(walks, strip.Preview.Walking);
        Assert.Equal(caption, scene.H.Panel("s10").Require("walk/caption").RequireComponent<LocalizedText>().Label.Text);
    }

    /// <summary>
    /// Picks the preview lines out of the whole log, so other messages do not count. The log is
    /// read afresh on each use.
    /// </summary>
    private IEnumerable<string> Errors => scene.H.Log.Where(l => l.StartsWith("Preview", StringComparison.Ordinal));

    /// <summary>
    /// The copy throws if the file is already there, so a test can package a name only once.
    /// </summary>
    private void Package(string name) =>
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "packaged", name), Path.Combine(scene.Files.PackagedAssetsPath, name));

    private AddonPreviewStrip OpenAddon(int addon)
    {
        // Chooses the add-on before the page is shown.
        SelectMod.MOD = addon;
        scene.Show("s10");
        Settle();
        return scene.H.Panel("s10").RequireComponent<AddonPreviewStrip>();
    }

    private void Settle()
    {
        // Fails here if the background work takes over ten seconds, rather than later with a
        // missing model. The frames come afterwards so that the page can take up the finished
        // result.
        Assert.True(scene.H.Runtime.WaitForBackground(TimeSpan.FromSeconds(10)));
        scene.H.Frame();
        scene.H.Frame();
    }
}
