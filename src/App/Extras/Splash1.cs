using System.Collections;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.App.Extras;

/// <summary>The second splash: once per process, 5 s and then the main scene.</summary>
public sealed class Splash1 : Component
{
    /// <summary>1 while the second splash is pending, 2 once it has moved on.</summary>
    public static int SceneNumber1 = 1;

    static Splash1() => ProcessState.Register(() => SceneNumber1 = 1);

    public IEnumerator Splash2()
    {
        yield return new WaitForSeconds(5.0);
        SceneNumber1 = 2;
        Runtime.LoadScene(SceneIndex.Main);
    }

    protected override void OnFirstRun()
    {
        if (SceneNumber1 == 1)
        {
            StartRoutine(Splash2(), nameof(Splash2));
        }
    }
}
