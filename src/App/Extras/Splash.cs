using System.Collections;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.App.Extras;

/// <summary>The launch splash: once per process, 5 s and then scene 1.</summary>
public sealed class Splash : Component
{
    /// <summary>0 while the launch splash is pending, 1 once it has moved on.</summary>
    public static int SceneNumber;

    static Splash() => ProcessState.Register(() => SceneNumber = 0);

    public IEnumerator Splash1()
    {
        yield return new WaitForSeconds(5.0);
        SceneNumber = 1;
        Runtime.LoadScene(SceneIndex.Splash1);
    }

    protected override void OnFirstRun()
    {
        if (SceneNumber == 0)
        {
            StartRoutine(Splash1(), nameof(Splash1));
        }
    }
}
