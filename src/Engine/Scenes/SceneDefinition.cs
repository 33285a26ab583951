namespace AddonCatalogue.Engine.Scenes;

internal sealed record SceneDefinition(int BuildIndex, string Name, Action<Node> Build);
