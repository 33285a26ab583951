#pragma warning disable CS8981 // The scenes bind to this lower-case class name.

using System.Collections;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Routines;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// A longer launch splash kept for scenes that want one. Its routine waits 15 s and loads scene 1,
/// but nothing starts it; first run only raises <see cref="StartApp"/>, which nothing reads.
/// </summary>
public sealed class sp : Component
{
    public static int SceneNumber;
    public static bool StartApp;

    static sp() => ProcessState.Register(() =>
    {
        SceneNumber = 0;
        StartApp = false;
    });

    public IEnumerator Splash1()
    {
        yield return new WaitForSeconds(15.0);
        SceneNumber = 1;
        Runtime.LoadScene(SceneIndex.Splash1);
    }

    protected override void OnFirstRun() => StartApp = true;
}
