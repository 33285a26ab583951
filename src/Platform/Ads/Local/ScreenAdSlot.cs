using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>
/// A full-window format: shown on the network's screens layer (after the behaviour's show time),
/// one ad at a time across formats, until its view is closed; then it is empty and loads again when auto-cache is on.
/// </summary>
internal abstract class ScreenAdSlot(string kind, AdContext context, Node screens) : AdSlot(kind, context)
{
    public override bool CanShow => State == AdSlotState.Loaded && screens.Children.Count == 0 && !Context.ScreenAdComing;

    public bool Show()
    {
        var behaviour = Context.Behaviour;
        if (behaviour.ShowFail || !CanShow)
        {
            Context.Log.Info(behaviour.ShowFail
                ? $"Ad network: the {Kind} failed to show (showfail=1)."
                : $"Ad network: no {Kind} can be shown now.");
            OnShowFailed();
            return false;
        }

        if (behaviour.Silent)
        {
            State = AdSlotState.Empty;
            Context.Log.Info($"Ad network: the {Kind} was accepted for showing; nothing will be reported (silent=1).");
            return true;
        }

        State = AdSlotState.Showing;
        if (behaviour.ShowSeconds > 0)
        {
            Context.ScreenAdComing = true;
            Context.Runtime.Schedule(behaviour.ShowSeconds, PutUp);
        }
        else
        {
            PutUp();
        }

        return true;
    }

    private void PutUp()
    {
        Context.ScreenAdComing = false;
        if (State == AdSlotState.Showing)
        {
            screens.Add(BuildView());
            OnShown();
        }
    }

    /// <summary>The ad's view; it calls <see cref="Closed"/> once, when the user closes it.</summary>
    protected abstract Node BuildView();

    protected abstract void OnShowFailed();

    protected abstract void OnShown();

    protected abstract void OnClosed(bool finished);

    protected void Closed(bool finished)
    {
        State = AdSlotState.Empty;
        OnClosed(finished);
        if (AutoCache)
        {
            StartLoad();
        }
    }
}
