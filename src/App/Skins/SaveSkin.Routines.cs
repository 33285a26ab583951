using System.Collections;

namespace AddonCatalogue.App.Skins;

/// <summary>Placeholders for the export routines, which come with the gallery export.</summary>
public sealed partial class SaveSkin
{
    public IEnumerator save1()
    {
        yield break;
    }

    public IEnumerator save2()
    {
        yield break;
    }

    public IEnumerator save3()
    {
        yield break;
    }

    public IEnumerator save4()
    {
        yield break;
    }

    public IEnumerator save5()
    {
        yield break;
    }

    public IEnumerator save6()
    {
        yield break;
    }
}
