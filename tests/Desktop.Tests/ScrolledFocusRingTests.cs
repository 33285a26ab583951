using AddonCatalogue.Desktop.Rendering;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Tests;

/// <summary>The focus ring of an entry in a list that overflows its area: kept inside the list, gone once the entry is scrolled away.</summary>
public sealed class ScrolledFocusRingTests
{
    private static readonly Rect Area = new(40, 200, 1000, 1000);

    [Fact]
    public void The_ring_stays_inside_the_list_and_leaves_with_its_entry()
    {
        var rig = new TestRuntime(freshProcess: false);
        rig.Runtime.Scenes.Register(0, "list", root =>
        {
            var list = new StackLayout { Spacing = 20 };
            for (var i = 1; i <= 6; i++)
            {
                var entry = root.AddChild($"entry-{i}", new Rect(0, 0, 1000, 300));
                entry.AddComponent<Button>();
                list.Add(entry);
            }

            root.AddComponent(new ScrollView { Content = list, Area = Area, FollowsPointer = true, StepSize = 120 }).Arrange();
        });
        rig.Runtime.Start(0);
        rig.Host.RunFrame();
        rig.Runtime.Input.QueueKeyDown(Key.Tab);
        rig.Host.RunFrame();

        var ringed = Commands(rig.Runtime);
        var rings = ringed.FindIndex(c => c.Kind == DrawKind.Outline);
        Assert.True(rings > 0, "the ring is drawn");
        Assert.True(ringed[rings - 1] is { Kind: DrawKind.Clip, HasClip: true } clip && clip.Rect.Contains(Area.Center) && clip.Rect.Y < Area.Y, "inside the list, with room for the ring");
        Assert.Equal(DrawCommand.ClipTo(null), ringed[^1]);

        rig.Runtime.Input.QueueWheel(Area.Center, -3);
        rig.Host.Advance(1);

        Assert.Equal("entry-1", rig.Runtime.Focus.Current?.Node?.Name);
        Assert.DoesNotContain(Commands(rig.Runtime), c => c.Kind == DrawKind.Outline);
    }

    private static List<DrawCommand> Commands(Runtime runtime)
    {
        var commands = new List<DrawCommand>();
        DrawListBuilder.Build(runtime, commands);
        return commands;
    }
}
