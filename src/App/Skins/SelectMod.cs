using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Skins;

/// <summary>The user's last pick of add-on and skin, and the handlers of the list entries.</summary>
public sealed class SelectMod : Component
{
    public static int MOD;
    public static int SKIN;

    static SelectMod() => ProcessState.Register(() =>
    {
        MOD = 0;
        SKIN = 0;
    });

    public void mod1() => Pick(1);

    public void mod2() => Pick(2);

    public void mod3() => Pick(3);

    public void mod4() => Pick(4);

    /// <summary>The pick of the add-on list's entry for add-on <paramref name="addon"/>; the fixed handlers above are its first four.</summary>
    public void Pick(int addon) => MOD = addon;

    /// <summary>The pick of the skin list's entry for skin <paramref name="skin"/>, whose save then waits for a video; the fixed handlers below are its first five.</summary>
    public void PickSkin(int skin)
    {
        SKIN = skin;
        SaveSkin.SetPending(skin, true);
    }

    public void skin1() => PickSkin(1);

    public void skin2() => PickSkin(2);

    public void skin3() => PickSkin(3);

    public void skin4() => PickSkin(4);

    public void skin5() => PickSkin(5);

    protected override void OnFirstRun() => MOD = 1;
}
