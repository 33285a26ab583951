using AddonCatalogue.App.Skins;

namespace AddonCatalogue.App.Tests.Skins;

[Collection(ProcessCollection.Name)]
public sealed class SelectModTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    private SelectMod Select => h.Root.RequireComponent<SelectMod>();

    private static bool[] Pending => [SaveSkin.isSkin1, SaveSkin.isSkin2, SaveSkin.isSkin3, SaveSkin.isSkin4, SaveSkin.isSkin5];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void An_addon_pick_sets_MOD_only(int mod)
    {
        SelectMod.SKIN = 2;
        SaveSkin.isSkin4 = true;
        Action[] picks = [Select.mod1, Select.mod2, Select.mod3, Select.mod4];
        picks[mod - 1]();
        Assert.Equal(mod, SelectMod.MOD);
        Assert.Equal(2, SelectMod.SKIN);
        Assert.Equal([false, false, false, true, false], Pending);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_skin_pick_sets_SKIN_and_its_own_pending_flag_only(int skin)
    {
        Select.mod3();
        Action[] picks = [Select.skin1, Select.skin2, Select.skin3, Select.skin4, Select.skin5];
        picks[skin - 1]();
        Assert.Equal(skin, SelectMod.SKIN);
        Assert.Equal(3, SelectMod.MOD);
        Assert.Equal(Enumerable.Range(1, 5).Select(n => n == skin), Pending);
    }

    [Fact]
    public void Picks_add_up_and_a_reloaded_scene_puts_MOD_back_to_1()
    {
        Assert.Equal(1, SelectMod.MOD);
        Select.skin2();
        Select.skin4();
        Select.mod3();
        h.Runtime.LoadScene(2);
        h.Frame();
        h.Frame();
        Assert.Equal(1, SelectMod.MOD);
        Assert.Equal(4, SelectMod.SKIN);
        Assert.Equal([false, true, false, true, false], Pending);
    }
}
