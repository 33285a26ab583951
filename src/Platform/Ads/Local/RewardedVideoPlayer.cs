using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>Plays a rewarded video on its overlay: cycles the frames, counts down, and tells once it has played to its end.</summary>
internal sealed class RewardedVideoPlayer(double startedAt, double length, Image frame, Label countdown, Image progress, Action finished) : Component, ITickHandler
{
    private const double FrameSeconds = 0.25;

    public bool Finished { get; private set; }

    void ITickHandler.OnTick()
    {
        var elapsed = Runtime.Clock.Time - startedAt;
        frame.Sprite = new Sprite(HouseAdCreatives.VideoFrames[(int)(elapsed / FrameSeconds) % HouseAdCreatives.VideoFrames.Count]);
        if (Finished)
        {
            return;
        }

        progress.FillAmount = length <= 0 ? 1 : (float)Math.Min(1, elapsed / length);
        if (elapsed + 1e-9 >= length)
        {
            Finished = true;
            countdown.Text = Earned.For(Runtime.Platform.SystemLanguage);
            finished();
            return;
        }

        countdown.Text = Math.Ceiling(length - elapsed - 1e-9).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    internal static readonly LocalizedString Earned = new("Reward earned", "Награда получена", "Recompensa obtenida", "Recompensa obtida", "تم الحصول على المكافأة");
}
