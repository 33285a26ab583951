namespace AddonCatalogue.Engine.Platform;

/// <summary>The languages the platform can name; everything else is <see cref="Unknown"/>.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    Russian,
    Spanish,
    Portuguese,
    Arabic,
    German,
    Ukrainian,
    French,
    Chinese,
    Italian,
    Japanese,
    Korean,
    Turkish,
    Polish,
    Dutch,
    Hindi,
}
