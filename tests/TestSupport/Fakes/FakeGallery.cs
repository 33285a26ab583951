using AddonCatalogue.Platform.Gallery;

namespace AddonCatalogue.TestSupport.Fakes;

/// <summary>
/// Records every save; answers it saved at once, or failed with <see cref="Failure"/>, or holds the
/// answer until <see cref="ReportHeld"/> while <see cref="Hold"/> is set (never called: never answers).
/// </summary>
public sealed class FakeGallery : IGallery
{
    private readonly List<Action> held = [];

    public List<(byte[] Bytes, string Album, string FileName)> Saves { get; } = [];

    public List<(string Album, string FileName)> Prepared { get; } = [];

    /// <summary>When set, every save fails with this text.</summary>
    public string? Failure { get; set; }

    public bool Hold { get; set; }

    /// <summary>Every answer is given twice, as a faulty gallery might.</summary>
    public bool AnswerTwice { get; set; }

    /// <summary>When set, the save throws it instead of answering.</summary>
    public Exception? Throws { get; set; }

    public void SaveImage(byte[] bytes, string album, string fileName, Action<GallerySaveResult>? done = null)
    {
        Saves.Add((bytes, album, fileName));
        if (Throws is not null)
        {
            throw Throws;
        }

        var result = Failure is null
            ? GallerySaveResult.Success($"/pictures/{album}/{fileName}")
            : GallerySaveResult.Failure(Failure);
        Action answer = () =>
        {
            done?.Invoke(result);
            if (AnswerTwice)
            {
                done?.Invoke(result);
            }
        };
        if (Hold)
        {
            held.Add(answer);
        }
        else
        {
            answer();
        }
    }

    public void Prepare(string album, string fileName) => Prepared.Add((album, fileName));

    public void ReportHeld()
    {
        var answers = held.ToArray();
        held.Clear();
        foreach (var answer in answers)
        {
            answer();
        }
    }
}
