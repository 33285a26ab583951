namespace AddonCatalogue.App.Extras;

/// <summary>The rating prompt's close and store buttons.</summary>
public sealed class CloseRat : RatingChoices;
