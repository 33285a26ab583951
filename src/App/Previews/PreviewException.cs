namespace AddonCatalogue.App.Previews;

/// <summary>A pack's file that a preview cannot be made from; the message says why, for the log.</summary>
public sealed class PreviewException(string message) : Exception(message);
