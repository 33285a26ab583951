namespace AddonCatalogue.App.Previews;

/// <summary>One thing an add-on page can show: a model, or the reason it cannot be shown (a placeholder).</summary>
public sealed record PreviewSubject(string Name, PreviewModel? Model, string? Problem)
{
    public static PreviewSubject Placeholder(string name, string problem) => new(name, null, problem);
}
