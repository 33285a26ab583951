/*
 * Tests how the Back key moves between panels. LoadMainScene builds fourteen panels, of which s4
 * and s9 carry a backAndroid1 component whose NumberScene is the panel to show next, s9 and s2.
 * The tests queue key events, run frames and list the panels still visible. Both components have
 * been on screen before a test begins, and s4 is the panel showing.
 */
using AddonCatalogue.App.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Extras;

[Collection(ProcessCollection.Name)]
public sealed class BackKeyTests
{
    /// <summary>
    /// On the Other platform the key is ignored and s4 stays; the remaining three follow the
    /// configured target.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, "s9")]
    [InlineData(PlatformKind.Android, "s9")]
    [InlineData(PlatformKind.WindowsEditor, "s9")]
    [InlineData(PlatformKind.Other, "s4")]
    public void Back_switches_to_the_screen_configured_for_the_panel_on_screen(PlatformKind platform, string shown)
    {
        var harness = new ExtrasHarness(platformKind: platform);
        var panels = LoadMainScene(harness);

        harness.Runtime.Input.QueueKeyDown(Key.Back);
        harness.Host.RunFrame();

        Assert.Equal([shown], VisiblePanels(panels));
    }

    [Fact]
    public void Holding_back_switches_once_and_a_new_press_switches_again()
    {
        var harness = new ExtrasHarness();
        var panels = LoadMainScene(harness);
        var input = harness.Runtime.Input;

        input.QueueKeyDown(Key.Back);
        // Many frames pass with the key held. If each of them counted as a press, s9 would react
        // as well and the screen would end on s2.
        harness.Host.Advance(1);
        Assert.Equal(["s9"], VisiblePanels(panels));

        input.QueueKeyUp(Key.Back);
        // The release gets a frame of its own, so the following key down is seen as a new press.
        harness.Host.RunFrame();
        input.QueueKeyDown(Key.Back);
        harness.Host.RunFrame();
        Assert.Equal(["s2"], VisiblePanels(panels));
    }

    [Fact]
    public void Switching_to_a_panel_outside_the_set_leaves_all_fourteen_hidden()
    {
        var harness = new ExtrasHarness();
        var panels = LoadMainScene(harness);
        var other = harness.Root.AddChild("elsewhere");
        other.SetActive(false);

        // Hides all fourteen panels and shows the one passed in, even though that node belongs to
        // none of them.
        panels[3].GetComponent<backAndroid1>()!.NotAd(other);

        Assert.Empty(VisiblePanels(panels));
        Assert.True(other.ActiveInHierarchy);
    }

    /// <summary>
    /// Panels s1..s14 with the Back-key targets of the layout: the skin list s9 has been on screen
    /// once, and now the skin page s4 is.
    /// </summary>
    private static Node[] LoadMainScene(ExtrasHarness harness)
    {
        // Filled by the build callback, which Load runs before it returns, so the array is set by
        // the time it is used below.
        Node[] panels = null!;
        harness.Load(root =>
        {
            var controller = root.AddChild("controller");
            panels = [.. Enumerable.Range(1, 14).Select(i => controller.AddChild($"s{i}"))];
            foreach (var panel in panels)
            {
                // Only s9 is active for the first frame, so its component gets its first run
                // before s4 takes its place.
                panel.SetActive(panel.Name == "s9");
            }

            AddBack(panels, from: 4, to: 9);
            AddBack(panels, from: 9, to: 2);
        });
        panels[8].SetActive(false);
        panels[3].SetActive(true);
        harness.Host.RunFrame();
        return panels;
    }

    /// <summary>
    /// Takes panel numbers, which are one higher than the array index: from 4 to 9 puts the
    /// component on panels[3] with panels[8] as its target. All fourteen panels are assigned
    /// because the component hides them when it switches.
    /// </summary>
    private static void AddBack(Node[] panels, int from, int to)
    {
        var back = panels[from - 1].AddComponent<backAndroid1>();
        back.NumberScene = panels[to - 1];
        (back.s1, back.s2, back.s3, back.s4, back.s5, back.s6, back.s7) = (panels[0], panels[1], panels[2], panels[3], panels[4], panels[5], panels[6]);
        (back.s8, back.s9, back.s10, back.s11, back.s12, back.s13, back.s14) = (panels[7], panels[8], panels[9], panels[10], panels[11], panels[12], panels[13]);
    }

    private static string[] VisiblePanels(Node[] panels) => [.. panels.Where(p => p.ActiveInHierarchy).Select(p => p.Name)];
}
