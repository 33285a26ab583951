using System.Globalization;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;
using AddonCatalogue.Platform.Overlays;

namespace AddonCatalogue.Platform.Ads.Local;

/// <summary>The rewarded video's view: the frames, a countdown and a progress bar, played by a <see cref="RewardedVideoPlayer"/>.</summary>
internal static class RewardedVideoScreen
{
    /// <param name="finished">Called once, when the video has played to its end.</param>
    /// <param name="closed">Called once, after the view is gone, with whether the video had finished.</param>
    public static Node Build(AdContext context, Action clicked, Action finished, Action<bool> closed)
    {
        var root = OverlayUi.Screen(LocalAdNetwork.RewardedVideoNodeName, Color.Black);
        var frame = OverlayUi.Picture(root, "frame", new Rect(0, 240, Canvas.Width, 1440), HouseAdCreatives.VideoFrames[0]);
        frame.Node!.AddComponent(new Button()).OnClick(clicked);
        var length = context.Behaviour.VideoSeconds;
        // Wide enough for the closing "Reward earned" line on one line in every language.
        var countdown = OverlayUi.Text(root, "countdown", new Rect(40, 1720, 1000, 120), Math.Ceiling(length).ToString(CultureInfo.InvariantCulture), 64, Color.White, bold: true);
        var track = OverlayUi.Box(root, "progress-track", new Rect(0, 1690, Canvas.Width, 16), new Color(255, 255, 255, 60));
        var progress = track.AddChild("progress", new Rect(0, 0, Canvas.Width, 16)).AddComponent(new Image { Color = OverlayUi.Accent, FillAmount = 0 });
        AdViewParts.AddCaption(root, new Rect(40, 60, 400, 70), context);
        var player = new RewardedVideoPlayer(context.Runtime.Clock.Time, length, frame, countdown, progress, finished);
        root.AddComponent(player);
        AdViewParts.AddCloseButton(root, () => closed(player.Finished));
        return root;
    }
}
