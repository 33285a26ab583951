using AddonCatalogue.Engine;

namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>
/// The consent form: loads in <see cref="LocalConsentManager.FormLoadSeconds"/>, shows itself as an
/// overlay with <c>consent-accept</c> and <c>consent-reject</c>, and reports the decision when closed.
/// A form shows once; after it closes it must be loaded again. A form with a cancel also closes
/// without a decision, through <c>consent-cancel</c> or the Back key, and shows the stored decision.
/// </summary>
public sealed class LocalConsentForm : IConsentForm
{
    private readonly LocalConsentManager manager;
    private readonly Runtime runtime;
    private readonly IConsentFormListener? listener;
    private readonly bool cancel;
    private bool loading;
    private Node? view;

    internal LocalConsentForm(LocalConsentManager manager, Runtime runtime, IConsentFormListener? listener, bool cancel)
    {
        this.manager = manager;
        this.runtime = runtime;
        this.listener = listener;
        this.cancel = cancel;
    }

    public bool IsLoaded { get; private set; }

    public bool IsShowing => view is not null;

    /// <summary>The overlay while the form is shown.</summary>
    public Node? View => view;

    public void Load()
    {
        if (loading || IsLoaded || IsShowing)
        {
            return;
        }

        loading = true;
        runtime.Schedule(LocalConsentManager.FormLoadSeconds, () =>
        {
            loading = false;
            if (manager.Behaviour.FormError)
            {
                runtime.Platform.Log.Info("Consent: the form failed to load (formerror=1).");
                Emit(l => l.onConsentFormError(new ConsentError("The consent form could not be loaded (formerror=1).", 1)));
                return;
            }

            IsLoaded = true;
            Emit(l => l.onConsentFormLoaded());
        });
    }

    public void ShowAsDialog() => Show(asActivity: false);

    public void ShowAsActivity() => Show(asActivity: true);

    private void Show(bool asActivity)
    {
        if (IsShowing)
        {
            return;
        }

        if (!IsLoaded)
        {
            Emit(l => l.onConsentFormError(new ConsentError("The consent form is not loaded; load it before showing it.", 3)));
            return;
        }

        var choices = new ConsentDialog.Choices(() => Decide(ConsentStatus.PERSONALIZED), () => Decide(ConsentStatus.NON_PERSONALIZED), cancel ? Cancel : null);
        view = ConsentDialog.Build(runtime.Platform.SystemLanguage, asActivity, choices, cancel ? manager.Decision : null, runtime.Platform.TextMeasure);
        runtime.Overlay.Add(view);
        Emit(l => l.onConsentFormOpened());
    }

    private void Decide(ConsentStatus status)
    {
        if (view is null)
        {
            return;
        }

        view.Destroy();
        view = null;
        IsLoaded = false;
        var consent = manager.Decide(status);
        Emit(l => l.onConsentFormClosed(consent));
    }

    private void Cancel()
    {
        if (view is null)
        {
            return;
        }

        view.Destroy();
        view = null;
        IsLoaded = false;
        Emit(l => l.OnConsentFormCancelled());
    }

    private void Emit(Action<IConsentFormListener> callback)
    {
        if (listener is { } l)
        {
            runtime.Post(() => callback(l));
        }
    }
}
