using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Engine.Systems;

/// <summary>The current scene and the load asked for this frame, applied at its end.</summary>
internal sealed class SceneSwitch(Runtime runtime)
{
    private int? pending;

    public Node? Root { get; private set; }

    public int? CurrentIndex { get; private set; }

    public void Start(int buildIndex)
    {
        if (Check(buildIndex))
        {
            Switch(buildIndex);
        }
    }

    public void Request(int buildIndex)
    {
        if (Check(buildIndex))
        {
            pending = buildIndex;
        }
    }

    public void ApplyPending()
    {
        if (pending is { } index)
        {
            pending = null;
            Switch(index);
        }
    }

    private bool Check(int buildIndex)
    {
        if (runtime.Scenes.Contains(buildIndex))
        {
            return true;
        }

        runtime.Platform.Log.Error($"Scene with build index {buildIndex} is not in the build; nothing was loaded.");
        return false;
    }

    private void Switch(int buildIndex)
    {
        var definition = runtime.Scenes.Get(buildIndex)!;
        if (Root is { } old)
        {
            Root = null;
            old.Destroy();
        }

        var root = new Node(definition.Name, runtime.Stage);
        definition.Build(root);

        // A scene that lays nothing out for a wider stage is shown centred on it.
        if (root.GetComponent<StageFollower>() is null)
        {
            root.AddComponent<CentredOnStage>();
        }

        Root = root;
        CurrentIndex = buildIndex;
        runtime.Lifecycle.Attach(root);
    }
}
