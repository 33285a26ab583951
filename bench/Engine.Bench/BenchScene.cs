using System.Collections;
using AddonCatalogue.Engine.Routines;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Bench;

/// <summary>
/// A scene of 200 nodes under its root: 10 panels of 19 widgets each, 50 routines that never end (waits for
/// seconds, until a condition, and single frames) and 5 ticking components.
/// </summary>
internal sealed class BenchScene : Component
{
    public const int Panels = 10;
    public const int WidgetsPerPanel = 19;
    public const int RoutineCount = 50;

    public long Resumes { get; private set; }

    public static void Build(Node root)
    {
        root.AddComponent<BenchScene>();
        for (var p = 0; p < Panels; p++)
        {
            var panel = root.AddChild("s" + (p + 1), Canvas.Bounds);
            panel.AddComponent<Panel>().Background = Color.Black;
            for (var w = 0; w < WidgetsPerPanel; w++)
            {
                var widget = panel.AddChild("w" + w, new Rect(w * 50, p * 150, 48, 140));
                switch (w % 3)
                {
                    case 0:
                        widget.AddComponent<Image>().Color = Color.Green;
                        break;
                    case 1:
                        widget.AddComponent<Label>().Text = "label " + w;
                        break;
                    default:
                        widget.AddComponent<Button>().OnClick(() => { });
                        break;
                }
            }

            if (p < 5)
            {
                panel.AddComponent<Spinner>();
            }
        }
    }

    protected override void OnFirstRun()
    {
        var panels = Node!;
        for (var i = 0; i < RoutineCount; i++)
        {
            var panel = panels.Require("s" + ((i % Panels) + 1));
            switch (i % 3)
            {
                case 0:
                    StartRoutine(Seconds(0.05 * (1 + (i % 7))));
                    break;
                case 1:
                    StartRoutine(Until(3 + (i % 5)));
                    break;
                default:
                    StartRoutine(EveryFrame(panel.Require("w0").RequireComponent<Image>()));
                    break;
            }
        }

        StartRoutine(Toggle(panels.Require("s10")));
    }

    private IEnumerator Seconds(double wait)
    {
        while (true)
        {
            yield return new WaitForSeconds(wait);
            Resumes++;
        }
    }

    private IEnumerator Until(int everyFrames)
    {
        while (true)
        {
            var due = Runtime.FrameCount + everyFrames;
            yield return new WaitUntil(() => Runtime.FrameCount >= due);
            Resumes++;
        }
    }

    private IEnumerator EveryFrame(Image image)
    {
        while (true)
        {
            yield return null;
            image.FillAmount = (float)(Runtime.Clock.Time % 1.0);
            Resumes++;
        }
    }

    /// <summary>Hides and shows one panel every second, so activation hooks run too.</summary>
    private static IEnumerator Toggle(Node panel)
    {
        while (true)
        {
            yield return new WaitForSeconds(1.0);
            panel.SetActive(!panel.ActiveSelf);
        }
    }
}
