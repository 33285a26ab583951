namespace AddonCatalogue.App.Shell;

/// <summary>An add-on's copy (a full path) with the opener, and whether a rewarded video had unlocked it.</summary>
internal readonly record struct AddonHandOff(int Addon, string Copy, bool Paid);
