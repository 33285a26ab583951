namespace AddonCatalogue.Engine.Scenes;

/// <summary>The scenes of the build, each made by code from its build index.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<int, SceneDefinition> scenes = [];

    public void Register(int buildIndex, string name, Action<Node> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!scenes.TryAdd(buildIndex, new SceneDefinition(buildIndex, name, build)))
        {
            throw new InvalidOperationException($"Build index {buildIndex} is taken.");
        }
    }

    public bool Contains(int buildIndex) => scenes.ContainsKey(buildIndex);

    public IEnumerable<int> BuildIndices => scenes.Keys.Order();

    internal SceneDefinition? Get(int buildIndex) => scenes.GetValueOrDefault(buildIndex);
}
