using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Extras;

/// <summary>The Back key of a screen whose on-screen back already says where to go: it presses that button.</summary>
public sealed class BackKeyButton : Component, ITickHandler
{
    public Button Back { get; set; } = null!;

    private long activatedInFrame = -1;

    protected override void OnActivated() => activatedInFrame = Runtime.FrameCount;

    void ITickHandler.OnTick()
    {
        if (BackKey.Pressed(Runtime, activatedInFrame) && Back is { IsActiveAndEnabled: true, Interactable: true })
        {
            Back.Click();
        }
    }
}
