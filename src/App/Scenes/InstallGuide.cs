using AddonCatalogue.Platform.Texts;

namespace AddonCatalogue.App.Scenes;

/// <summary>One guide scene: its build index and name, its title, and its steps with a picture each (<c>images/guide-NAME.png</c>).</summary>
public sealed record InstallGuide(int Scene, string Name, LocalizedString Title, LocalizedSteps Steps, IReadOnlyList<string> Pictures);
