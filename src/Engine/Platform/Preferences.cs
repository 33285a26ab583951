namespace AddonCatalogue.Engine.Platform;

/// <summary>
/// What the user has chosen for reading and moving about the program: the language (null keeps the
/// system's), the text size in percent, high contrast (unchosen, the system's) and reduced motion.
/// Hosts draw by them and keep them; screens change them. Each change is told to <see cref="Changed"/>.
/// </summary>
public sealed class Preferences
{
    public const int NormalTextSize = 100;

    /// <summary>The text sizes there are, smallest first.</summary>
    public static readonly IReadOnlyList<int> TextSizes = [100, 125, 150, 200];

    private int textSize = NormalTextSize;
    private bool? highContrast;
    private bool systemHighContrast;
    private bool reducedMotion;
    private SystemLanguage? language;

    public event Action? Changed;

    /// <summary>Asked for when the window should go back to its first size and place.</summary>
    public event Action? WindowPlaceReset;

    /// <summary>One of <see cref="TextSizes"/>; any other value is refused.</summary>
    public int TextSize
    {
        get => textSize;
        set
        {
            if (!TextSizes.Contains(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A text size is one of 100, 125, 150 or 200 (%).");
            }

            Set(ref textSize, value);
        }
    }

    /// <summary>Whether to draw in high contrast: as chosen, else as the system has it; setting it is a choice.</summary>
    public bool HighContrast
    {
        get => highContrast ?? systemHighContrast;
        set => Set(ref highContrast, value);
    }

    /// <summary>High contrast as the user chose it; null follows <see cref="SystemHighContrast"/>.</summary>
    public bool? HighContrastChoice
    {
        get => highContrast;
        set => Set(ref highContrast, value);
    }

    /// <summary>The system's own high-contrast setting, as the host reads it.</summary>
    public bool SystemHighContrast
    {
        get => systemHighContrast;
        set => Set(ref systemHighContrast, value);
    }

    public bool ReducedMotion
    {
        get => reducedMotion;
        set => Set(ref reducedMotion, value);
    }

    /// <summary>The language chosen in the program; null follows the system.</summary>
    public SystemLanguage? Language
    {
        get => language;
        set => Set(ref language, value);
    }

    /// <summary>The next text size up (<paramref name="steps"/> 1) or down (-1), staying within the sizes there are.</summary>
    public void StepTextSize(int steps)
    {
        var at = TextSizes.ToList().IndexOf(textSize);
        TextSize = TextSizes[Math.Clamp(at + steps, 0, TextSizes.Count - 1)];
    }

    public void ResetWindowPlace() => WindowPlaceReset?.Invoke();

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Changed?.Invoke();
        }
    }
}
