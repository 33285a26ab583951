using AddonCatalogue.App.Extras;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Scenes;

/// <summary>
/// The rating prompt: the <c>grey</c> backdrop and the <c>rat</c> dialog with five stars
/// (<c>button1</c>..<c>button5</c>), their lit marks (<c>button11</c>..<c>button55</c>), and
/// <c>close</c> and <c>market</c> in the same place, one at a time. Hidden until something shows it.
/// </summary>
internal sealed class RatingPrompt
{
    private const int StarCount = 5;
    private const float StarSize = 140;
    private const float StarGap = 25;
    private static readonly Rect ChoiceRect = new(250, 560, 400, 140);

    private RatingPrompt(Node parent, ScreenLayout paintedBy)
    {
        Grey = ScreenLayout.Picture(parent, "grey", Canvas.Bounds, radius: 0, active: false, color: Theme.Backdrop);
        Grey.RaycastTarget = true;
        Dismiss = Grey.Node!.AddComponent<Button>();
        Grey.Node.AddComponent<BannerShade>();

        var node = parent.AddChild("rat", new Rect(90, 560, 900, 760));
        node.SetActive(false);
        node.AddComponent<MirrorLayout>();
        node.AddComponent<KeptInView>();
        Rat = node.AddComponent(new Image { Color = Theme.Card, CornerRadius = 48, RaycastTarget = true });
        paintedBy.Title(node, "question", ScreenTexts.RatingQuestion, new Rect(40, 40, 820, 230), 48);

        for (var i = 1; i <= StarCount; i++)
        {
            var star = ScreenLayout.Picture(node, $"button{i}", StarRect(i), "images/star-off.png", radius: 0);
            Stars[i - 1] = star.Node!.AddComponent<Button>();
        }

        for (var i = 1; i <= StarCount; i++)
        {
            Marks[i - 1] = ScreenLayout.Picture(node, $"button{i}{i}", StarRect(i), "images/star-on.png", radius: 0, active: false);
        }

        Close = paintedBy.Button(node, "close", ScreenTexts.Close, ChoiceRect);
        Market = paintedBy.Button(node, "market", ScreenTexts.Rate, ChoiceRect);
        Market.Node!.SetActive(false);
    }

    public Image Rat { get; }

    public Image Grey { get; }

    public Button[] Stars { get; } = new Button[StarCount];

    public Image[] Marks { get; } = new Image[StarCount];

    public Button Close { get; }

    public Button Market { get; }

    /// <summary>A press on the backdrop, outside the dialog.</summary>
    public Button Dismiss { get; }

    /// <summary>
    /// The home screen's prompt: stars that always show exactly the chosen rating, and a close
    /// button from the start, since <see cref="starsactive"/> keeps the laid-out state until a tap.
    /// </summary>
    public static RatingPrompt ForHome(Node parent, ScreenLayout paintedBy)
    {
        var prompt = new RatingPrompt(parent, paintedBy);
        var row = prompt.Rat.Node!.AddComponent(new starsactive());
        prompt.Bind(row, [row.Close11, row.Close22, row.Close33, row.Market11, row.Market22], new CloseRat());
        return prompt;
    }

    /// <summary>The install scenes' prompt: exactly the chosen stars, and a way to close it from the start.</summary>
    public static RatingPrompt ForInstall(Node parent, ScreenLayout paintedBy)
    {
        var prompt = new RatingPrompt(parent, paintedBy);
        var row = prompt.Rat.Node!.AddComponent(new Stars());
        prompt.Bind(row, [row.Close1, row.Close2, row.Close3, row.Market1, row.Market2], new CloseRatImage());
        return prompt;
    }

    /// <summary>Shows the dialog over its backdrop.</summary>
    public void Show()
    {
        Grey.Node!.SetActive(true);
        Rat.Node!.SetActive(true);
    }

    private static Rect StarRect(int star) => new(50 + ((star - 1) * (StarSize + StarGap)), 300, StarSize, StarSize);

    /// <summary>Wires the row and the closer to this prompt; star k taps the k-th handler.</summary>
    private void Bind(RatingStars row, Action[] rate, RatingChoices closer)
    {
        (row.button1, row.button2, row.button3, row.button4, row.button5) = (Stars[0], Stars[1], Stars[2], Stars[3], Stars[4]);
        (row.button11, row.button22, row.button33, row.button44, row.button55) = (Marks[0], Marks[1], Marks[2], Marks[3], Marks[4]);
        (row.close, row.market) = (Close, Market);
        for (var i = 0; i < StarCount; i++)
        {
            Stars[i].OnClick(rate[i]);
        }

        (closer.rat, closer.grey) = (Rat, Grey);
        Rat.Node!.AddComponent(closer);
        Close.OnClick(closer.CloseRate);
        Dismiss.OnClick(closer.CloseRate);
        Market.OnClick(closer.Open);
    }
}
