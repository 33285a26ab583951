using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Overlays;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Platform.Consent.Local;

/// <summary>The consent form's overlay: a card over the dimmed window (dialog) or the whole window (activity).</summary>
internal static class ConsentDialog
{
    public const string NodeName = "consent-form";
    public const string AcceptButton = "consent-accept";
    public const string RejectButton = "consent-reject";
    public const string CancelButton = "consent-cancel";
    public const string CurrentChoice = "consent-current";

    private static readonly LocalizedString Title = new("Your privacy", "Ваша конфиденциальность", "Tu privacidad", "Sua privacidade", "خصوصيتك");

    internal static readonly LocalizedString Accept = new("Accept", "Принять", "Aceptar", "Aceitar", "قبول");

    internal static readonly LocalizedString Reject = new("Reject", "Отклонить", "Rechazar", "Rejeitar", "رفض");

    private static readonly LocalizedString CancelCaption = new("Cancel", "Отмена", "Cancelar", "Cancelar", "إلغاء");

    private static readonly LocalizedString Accepted = new(
        "Your current choice: accepted, ads may be personalised.",
        "Сейчас выбрано: принять, реклама может быть персонализированной.",
        "Tu elección actual: aceptar, los anuncios pueden ser personalizados.",
        "Sua escolha atual: aceitar, os anúncios podem ser personalizados.",
        "اختيارك الحالي: القبول، قد تكون الإعلانات مخصصة.");

    private static readonly LocalizedString Rejected = new(
        "Your current choice: rejected, ads are not personalised.",
        "Сейчас выбрано: отклонить, реклама не персонализируется.",
        "Tu elección actual: rechazar, los anuncios no son personalizados.",
        "Sua escolha atual: rejeitar, os anúncios não são personalizados.",
        "اختيارك الحالي: الرفض، الإعلانات غير مخصصة.");

    private static readonly LocalizedString Undecided = new(
        "You have not chosen yet.",
        "Вы ещё не сделали выбор.",
        "Todavía no has elegido.",
        "Você ainda não escolheu.",
        "لم تختر بعد.");

    private static readonly LocalizedString Body = new(
        "We show ads to keep this app free. With your consent, the ad network may use data from this device to choose ads that match your interests. If you reject, you still see ads, but they are not personalised. Your choice is kept on this computer; you can change it later under Privacy choices.",
        "Мы показываем рекламу, чтобы приложение оставалось бесплатным. С вашего согласия рекламная сеть может использовать данные этого устройства, чтобы подбирать рекламу по вашим интересам. Если вы откажетесь, реклама останется, но не будет персонализированной. Ваш выбор хранится на этом компьютере; позже его можно изменить кнопкой «Настройки приватности».",
        "Mostramos anuncios para que esta aplicación siga siendo gratuita. Con tu consentimiento, la red publicitaria puede usar datos de este dispositivo para elegir anuncios según tus intereses. Si lo rechazas, seguirás viendo anuncios, pero no serán personalizados. Tu elección se guarda en este ordenador; puedes cambiarla más tarde en «Opciones de privacidad».",
        "Mostramos anúncios para manter este aplicativo gratuito. Com o seu consentimento, a rede de anúncios pode usar dados deste dispositivo para escolher anúncios de acordo com os seus interesses. Se você rejeitar, continuará vendo anúncios, mas eles não serão personalizados. Sua escolha fica guardada neste computador; você pode alterá-la depois em “Opções de privacidade”.",
        "نعرض الإعلانات لإبقاء هذا التطبيق مجانيًا. بموافقتك، يمكن لشبكة الإعلانات استخدام بيانات من هذا الجهاز لاختيار إعلانات تناسب اهتماماتك. إذا رفضت، ستظل ترى الإعلانات لكنها لن تكون مخصصة. يُحفظ اختيارك على هذا الحاسوب، ويمكنك تغييره لاحقًا من «خيارات الخصوصية».");

    /// <summary>Body text on the canvas, as the app's screens draw it.</summary>
    private const float BodySize = 40;

    /// <summary>What the form's buttons do; without <paramref name="Cancel"/> the form asks for a decision.</summary>
    public sealed record Choices(Action Accept, Action Reject, Action? Cancel);

    /// <param name="current">The stored decision, shown on a form that can be cancelled.</param>
    /// <param name="measure">How text lays out, to fit the card to the body in this language; without one the card keeps room for the longest.</param>
    public static Node Build(SystemLanguage language, bool asActivity, Choices choices, LocalConsent? current, ITextMeasure? measure = null)
    {
        var cancellable = choices.Cancel is not null;
        var root = OverlayUi.Screen(NodeName, asActivity ? OverlayUi.Paper : OverlayUi.Dim);
        var top = asActivity ? 300f : 50f;
        const float Width = 840, Longest = 640;
        var card = OverlayUi.Box(root, "card", asActivity ? Canvas.Bounds : new Rect(60, 420, 960, 1080), OverlayUi.Paper, asActivity ? 0 : 40);
        card.AddComponent<KeptInView>();

        // Sized so that the longest title, the Russian one, keeps to one line.
        OverlayUi.Text(card, "title", new Rect(60, top, Width, 120), Title.For(language), 52, OverlayUi.Ink, TextAlign.Start, bold: true);
        var body = OverlayUi.Text(card, "body", new Rect(60, top + 140, Width, Longest), Body.For(language), BodySize, OverlayUi.Ink, TextAlign.Start);
        body.VerticalAlign = VerticalAlign.Top;
        var bodyHeight = measure is null ? Longest : Math.Min(Longest, MathF.Ceiling(measure.Measure(body, Width).Height) + 10);
        body.Node!.Rect = body.Node.Rect with { Height = bodyHeight };
        var buttons = top + 140 + bodyHeight + 40;
        if (cancellable)
        {
            var said = current switch
            {
                { IsDecision: true, AllowsPersonalisedAds: true } => Accepted,
                { IsDecision: true } => Rejected,
                _ => Undecided,
            };
            OverlayUi.Text(card, CurrentChoice, new Rect(60, buttons - 10, Width, 130), said.For(language), BodySize, OverlayUi.Ink, TextAlign.Start, bold: true);
            buttons += 140;
        }

        OverlayUi.AppStyled(card, AcceptButton, new Rect(60, buttons, Width, 120), Accept.For(language), choices.Accept);
        OverlayUi.AppStyled(card, RejectButton, new Rect(60, buttons + 140, Width, 120), Reject.For(language), choices.Reject);
        var end = buttons + 260;
        if (choices.Cancel is { } cancel)
        {
            OverlayUi.AppStyled(card, CancelButton, new Rect(60, buttons + 280, Width, 120), CancelCaption.For(language), cancel);
            end += 140;

            // Back closes the form as Cancel does.
            root.AddComponent(new OverlayBackKey { OnBack = cancel });
        }
        else
        {
            // The form asks for a decision: the Back key neither answers it nor reaches the screen beneath.
            root.AddComponent(new OverlayBackKey());
        }

        if (!asActivity)
        {
            // The card ends below its buttons, and stands in the middle of the window.
            var height = end + 50;
            card.Rect = new Rect(60, (Canvas.Height - height) / 2, 960, height);
        }

        return root;
    }
}
