namespace AddonCatalogue.Platform.Content;

/// <summary>A request to the system to do something with data (share a text, open an address).</summary>
public sealed class Intent
{
    public const string ACTION_SEND = "android.intent.action.SEND";
    public const string ACTION_CHOOSER = "android.intent.action.CHOOSER";
    public const string EXTRA_TEXT = "android.intent.extra.TEXT";
    public const string EXTRA_INTENT = "android.intent.extra.INTENT";
    public const string EXTRA_TITLE = "android.intent.extra.TITLE";

    private readonly Dictionary<string, object> extras = [];

    public string? Action { get; private set; }

    public string? Type { get; private set; }

    public IReadOnlyDictionary<string, object> Extras => extras;

    public Intent SetAction(string action)
    {
        Action = action;
        return this;
    }

    public Intent PutExtra(string key, string value)
    {
        extras[key] = value;
        return this;
    }

    public Intent SetType(string type)
    {
        Type = type;
        return this;
    }

    /// <summary>A chooser that lets the user pick where <paramref name="target"/> goes.</summary>
    public static Intent CreateChooser(Intent target, string title)
    {
        var chooser = new Intent().SetAction(ACTION_CHOOSER);
        chooser.extras[EXTRA_INTENT] = target;
        chooser.extras[EXTRA_TITLE] = title;
        return chooser;
    }
}
