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

    public void skin1()
    {
        SKIN = 1;
        SaveSkin.SetPending(1, true);
    }

    public void skin2()
    {
        SKIN = 2;
        SaveSkin.SetPending(2, true);
    }

    public void skin3()
    {
        SKIN = 3;
        SaveSkin.SetPending(3, true);
    }

    public void skin4()
    {
        SKIN = 4;
        SaveSkin.SetPending(4, true);
    }

    public void skin5()
    {
        SKIN = 5;
        SaveSkin.SetPending(5, true);
    }

    protected override void OnFirstRun() => MOD = 1;
}
