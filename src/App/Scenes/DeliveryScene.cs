using AddonCatalogue.Engine;

namespace AddonCatalogue.App.Scenes;

/// <summary>One install, guide or sample scene: its build index and name, its one screen's node name and its builder.</summary>
public sealed record DeliveryScene(int Index, string Name, string Screen, Action<Node> Build);
