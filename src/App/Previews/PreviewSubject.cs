namespace AddonCatalogue.App.Previews;

/// <summary>
/// One thing an add-on page can show: a model, or the reason it cannot be shown (a placeholder);
/// with a model, <see cref="Problem"/> says what of it could not be read (its walk).
/// </summary>
public sealed record PreviewSubject(string Name, PreviewModel? Model, string? Problem)
{
    public static PreviewSubject Placeholder(string name, string problem) => new(name, null, problem);
}
