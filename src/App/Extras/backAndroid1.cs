using AddonCatalogue.App.Scenes;
using AddonCatalogue.App.Shell;
using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Extras;

/// <summary>
/// The Back key of one screen: switches to <see cref="NumberScene"/> without an advertisement.
/// Acts on Android, in the Windows editor and on the desktop, this program's device platform.
/// </summary>
public sealed class backAndroid1 : Component, ITickHandler
{
    public Node NumberScene = null!;
    public Node s1 = null!;
    public Node s2 = null!;
    public Node s3 = null!;
    public Node s4 = null!;
    public Node s5 = null!;
    public Node s6 = null!;
    public Node s7 = null!;
    public Node s8 = null!;
    public Node s9 = null!;
    public Node s10 = null!;
    public Node s11 = null!;
    public Node s12 = null!;
    public Node s13 = null!;
    public Node s14 = null!;

    /// <summary>The panels after <c>s14</c>: the pages of the skins after the fifth.</summary>
    public IReadOnlyList<Node> FurtherPanels { get; set; } = [];

    // A panel shown by another screen's Back key in this frame must not take the same press.
    private long activatedInFrame = -1;

    public void NotAd(Node scene) => PanelSwitch.Show(ShellSession.Of(Runtime), scene, [s1, s2, s3, s4, s5, s6, s7, s8, s9, s10, s11, s12, s13, s14, .. FurtherPanels]);

    protected override void OnActivated() => activatedInFrame = Runtime.FrameCount;

    void ITickHandler.OnTick()
    {
        if (BackKey.Pressed(Runtime, activatedInFrame) && !WideLayout.IsQuiet(Node!))
        {
            NotAd(NumberScene);
        }
    }
}
