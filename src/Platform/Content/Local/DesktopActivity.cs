using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Platform.Share;

namespace AddonCatalogue.Platform.Content.Local;

/// <summary>
/// The app's window as an activity. A chooser around a plain-text send intent opens the share
/// sheet (so does a bare send intent); other intents have no desktop counterpart and are logged.
/// </summary>
public sealed class DesktopActivity(IShareSheet shareSheet, PlatformLog log) : IActivity
{
    public const string DefaultShareTitle = "Share";

    public void StartActivity(Intent intent)
    {
        ArgumentNullException.ThrowIfNull(intent);
        var title = DefaultShareTitle;
        var target = intent;
        if (intent.Action == Intent.ACTION_CHOOSER)
        {
            if (intent.Extras.GetValueOrDefault(Intent.EXTRA_INTENT) is not Intent inner)
            {
                log.Info("Activity: a chooser without an intent to choose for; nothing to do.");
                return;
            }

            target = inner;
            title = intent.Extras.GetValueOrDefault(Intent.EXTRA_TITLE) as string ?? title;
        }

        if (target.Action != Intent.ACTION_SEND)
        {
            log.Info($"Activity: the intent '{target.Action}' has nothing to start on the desktop.");
            return;
        }

        if (target.Extras.GetValueOrDefault(Intent.EXTRA_TEXT) is not string text || !IsText(target.Type))
        {
            log.Info($"Activity: only plain text can be shared on the desktop (type '{target.Type}').");
            return;
        }

        shareSheet.Share(text, target.Type!, title);
    }

    private static bool IsText(string? type) => type is not null && type.StartsWith("text/", StringComparison.OrdinalIgnoreCase);
}
