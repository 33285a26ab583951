/*
 * Checks how the skin guide returns to the page of the selected skin and how pending saves are
 * cleared, using the static selection in SelectMod and the static flags in SaveSkin.
 */
using AddonCatalogue.App.Skins;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class SkinNavigationTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "s4")]
    [InlineData(2, "s5")]
    [InlineData(3, "s6")]
    [InlineData(4, "s7")]
    [InlineData(5, "s8")]
    [InlineData(6, null)]
    public void BackSkin_leaves_s13_for_the_selected_skins_page_and_touches_nothing_else(int skin, string? page)
    {
        var c = h.Controller;
        c.NotAd(c.s13);
        // s2 is switched on as a bystander: it must stay visible, and for skin 0 or 6, which has
        // no page, s13 stays too.
        c.s2.SetActive(true);
        SelectMod.SKIN = skin;
        c.BackSkin();
        string[] expected = page is null ? ["s2", "s13"] : ["s2", page];
        Assert.Equal(expected.Order(), h.VisiblePanels.Order());
    }

    [Fact]
    public void IsSkinFalse_clears_every_pending_save()
    {
        var select = h.Root.RequireComponent<SelectMod>();
        select.skin2();
        select.skin5();
        h.Controller.isSkinFalse();
        Assert.False(SaveSkin.isSkin1 || SaveSkin.isSkin2 || SaveSkin.isSkin3 || SaveSkin.isSkin4 || SaveSkin.isSkin5);
        // Clearing the flags leaves the selection as skin5 set it.
        Assert.Equal(5, SelectMod.SKIN);
    }
}
