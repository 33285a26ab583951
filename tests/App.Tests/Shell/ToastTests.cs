/*
 * Checks the timing of the controller's delayed toast: the text appears one second after the call
 * and is hidden two seconds later. Times are measured from a recorded start and tested 0.02 s
 * either side of each change. Overlapping calls share one toast node, but each keeps its own
 * schedule.
 */
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine.Platform;

namespace AddonCatalogue.App.Tests.Shell;

[Collection(ProcessCollection.Name)]
public sealed class ToastTests : IDisposable
{
    private MainSceneHarness h = new();

    public void Dispose() => h.Dispose();

    [Theory]
    [MemberData(nameof(TextLanguages.Systems), MemberType = typeof(TextLanguages))]
    public void A_toast_shows_its_localized_text_from_one_to_three_seconds_after_the_call(SystemLanguage language)
    {
        var text = ToastTexts.Saved.For(language);
        // The language is given when the harness is built, so the first harness is disposed and
        // replaced.
        h.Dispose();
        h = new MainSceneHarness(language);
        var toast = h.Controller.toast;
        var start = h.Time;
        h.Controller.Toast();
        h.AdvanceTo(start, 0.98);
        Assert.False(toast.Node!.ActiveSelf);
        h.AdvanceTo(start, 1.02);
        Assert.True(toast.Node.ActiveSelf);
        Assert.Equal(text, toast.Text);
        h.AdvanceTo(start, 2.98);
        Assert.True(toast.Node.ActiveSelf);
        h.AdvanceTo(start, 3.02);
        Assert.False(toast.Node.ActiveSelf);
    }

    [Fact]
    public void Two_toasts_half_a_second_apart_each_run_their_own_routine()
    {
        var toast = h.Controller.toast;
        var start = h.Time;
        h.Controller.Toast();
        // The first call shows at 1 s and hides at 3 s; the second, made at 0.5 s, shows at 1.5 s
        // and hides at 3.5 s.
        h.AdvanceTo(start, 0.5);
        h.Controller.Toast();
        h.AdvanceTo(start, 1.02);
        Assert.True(toast.Node!.ActiveSelf);
        Assert.Equal("Saved to Gallery", toast.Text);

        // Changed between the two appearances: the second text is Spanish because the language is
        // read when the toast appears, not when it is called.
        h.Runtime.Platform.SystemLanguage = SystemLanguage.Spanish;
        h.AdvanceTo(start, 1.52);
        Assert.Equal("Guardado en la galería", toast.Text);
        h.AdvanceTo(start, 2.98);
        Assert.True(toast.Node.ActiveSelf);
        h.AdvanceTo(start, 3.02);
        Assert.False(toast.Node.ActiveSelf);
        // The first routine has just hidden the shared node, so it is switched on by hand to make
        // the second routine's own hide at 3.5 s visible.
        toast.Node.SetActive(true);
        h.AdvanceTo(start, 3.48);
        Assert.True(toast.Node.ActiveSelf);
        h.AdvanceTo(start, 3.52);
        Assert.False(toast.Node.ActiveSelf);
    }
}
