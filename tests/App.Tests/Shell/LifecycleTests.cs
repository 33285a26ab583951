/*
 * Covers the controller from creation to destruction: its first and last calls to the ad network,
 * the static flags a scene load and a process reset leave behind, the logging of permission
 * answers, and the masking of the ad key in the log.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class LifecycleTests : IDisposable
{
    private readonly MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    [Fact]
    public void The_controller_asks_for_permissions_when_created_and_drops_the_banner_when_destroyed()
    {
        Assert.Equal("RequestRuntimePermissions", h.Ads.Calls[0]);
        Assert.Same(h.Controller, h.Ads.Permissions);
        // Destroying the scene root takes the controller with it, which must leave Destroy(4) as
        // the final call.
        h.Runtime.SceneRoot!.Destroy();
        Assert.Equal("Destroy(4)", h.Ads.Calls[^1]);
    }

    [Fact]
    public void A_first_run_resets_the_shell_flags()
    {
        // Each flag is set to the opposite of what the reload should leave, so none of the checks
        // can pass on a leftover value.
        MainController.ads = true;
        MainController.interIsShow = true;
        MainController.isDown = true;
        MainController.LoadA = false;
        h.Runtime.LoadScene(2);
        h.Frame();
        h.Frame();
        Assert.False(MainController.ads);
        Assert.False(MainController.interIsShow);
        Assert.False(MainController.isDown);
        Assert.True(MainController.LoadA);
        Assert.NotNull(h.Controller.saveskin);
    }

    /// <summary>
    /// Zero means granted; the rows with -1 and 1 show that values on either side of it count as
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(0, "WRITE_EXTERNAL_STORAGE permission granted", "ACCESS_COARSE_LOCATION permission granted")]
    [InlineData(-1, "WRITE_EXTERNAL_STORAGE permission grant refused", "ACCESS_COARSE_LOCATION permission grant refused")]
    [InlineData(1, "WRITE_EXTERNAL_STORAGE permission grant refused", "ACCESS_COARSE_LOCATION permission grant refused")]
    public void Permission_answers_are_logged(int result, string storage, string location)
    {
        h.Ads.Permissions!.writeExternalStorageResponse(result);
        h.Ads.Permissions.accessCoarseLocationResponse(result);
        Assert.Equal([storage, location], h.Log[^2..]);
    }

    [Fact]
    public void The_application_key_never_reaches_the_log()
    {
        h.Runtime.Platform.Log.Info("key " + MainController.appKey);
        // The key alone is masked and the text around it stays. The next check ties appKey to the
        // build setting, so the masked value is the one the app is built with.
        Assert.Equal("key [redacted]", h.Log[^1]);
        Assert.Equal(AppBuildSettings.AdNetworkKey, MainController.appKey);
    }

    [Fact]
    public void A_process_reset_restores_the_flags_of_a_fresh_process()
    {
        MainController.ads = true;
        MainController.LoadA = true;
        ProcessState.Reset();
        Assert.False(MainController.ads);
        // A reset leaves LoadA false, unlike the first run of the scene, which sets it to true.
        Assert.False(MainController.LoadA);
    }
}
