/*
 * Runs the preview component in a small scene of its own on the headless host. The constructor
 * registers and starts the scene, whose builder makes the placeholder, the view and the preview.
 * Each test then hands Load a name and a build function, runs a few frames, and checks the model,
 * the view's frame, the placeholder and the error log.
 */
using AddonCatalogue.App.Previews;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Previews;

/// <summary>The preview component on the headless host: models built off the main thread, and what a bad one leaves.</summary>
public sealed class ModelPreviewTests
{
    private readonly TestRuntime test = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// Set by the scene's builder, so it is usable once the constructor has started the scene.
    /// </summary>
    private ModelPreview preview = null!;

    public ModelPreviewTests()
    {
        // The tests run frames without waiting for a build themselves and count on this setting
        // for that.
        host = new HeadlessHost(test.Runtime) { AwaitBackground = true };
        test.Runtime.Scenes.Register(0, "preview", root =>
        {
            var node = root.AddChild("model", new Rect(0, 0, 400, 800));
            var placeholder = node.AddChild("placeholder", new Rect(0, 0, 400, 800)).AddComponent(new Image());
            // The initializer runs first, so the view is on the node and both references are set
            // before the preview is added.
            preview = node.AddComponent(new ModelPreview { View = node.AddComponent<ModelView>(), Placeholder = placeholder });
        });
        test.Runtime.Start(0);
        host.RunFrame();
    }

    public static TheoryData<string, Func<PreviewModel>> BadBuilds => new()
    {
        { "a bad pack", () => throw new PreviewException("the texture textures/entity/x.png is missing") },
        { "an unreadable file", () => throw new IOException("Permission denied") },
    };

    [Theory]
    [MemberData(nameof(BadBuilds))]
    public void A_model_that_cannot_be_built_leaves_the_placeholder_and_one_log_line(string what, Func<PreviewModel> build)
    {
        preview.Load(what, build);
        // The extra frames also show that the failure is logged once and not again on each frame.
        for (var i = 0; i < 3; i++)
        {
            host.RunFrame();
        }

        Assert.Null(preview.Model);
        Assert.Null(preview.View.Frame);
        Assert.True(preview.Placeholder.Node!.ActiveSelf);
        var line = Assert.Single(test.Errors);
        Assert.StartsWith($"Preview of {what} not shown: ", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_model_built_in_the_background_is_shown_at_the_front_and_a_later_load_wins()
    {
        // Holds the first build back until both loads have been asked for. The time limit keeps a
        // broken run from hanging.
        using var slow = new ManualResetEventSlim();
        preview.Load("slow", () =>
        {
            slow.Wait(TimeSpan.FromSeconds(10));
            return PreviewFixtures.Model("inflate.geo.json");
        });
        preview.Load("fast", () => PreviewFixtures.Model("box-uv.geo.json"));
        slow.Set();
        for (var i = 0; i < 3; i++)
        {
            host.RunFrame();
        }

        // A fixture model is named after its file, which tells the two builds apart.
        Assert.Equal("box-uv.geo.json", preview.Model?.Name);
        Assert.NotNull(preview.View.Frame);
        Assert.False(preview.Placeholder.Node!.ActiveSelf);
        Assert.Empty(test.Errors);
    }
}
