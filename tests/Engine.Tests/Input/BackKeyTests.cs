using AddonCatalogue.Engine.Input;

namespace AddonCatalogue.Engine.Tests.Input;

public class BackKeyTests
{
    /// <summary>One step per frame: D key down, U key up, DU both in one frame, - nothing.</summary>
    [Theory]
    [InlineData("D - - U -", "1 0 0 0 0")]
    [InlineData("D D D U", "1 0 0 0")]
    [InlineData("D U D U", "1 0 1 0")]
    [InlineData("DU - DU", "1 0 1")]
    [InlineData("U - D", "0 0 1")]
    public void Back_key_counts_the_frame_it_went_down_not_the_frames_it_is_held(string steps, string pressed)
    {
        var world = new TestWorld();
        var poller = world.Start(root => root.AddChild("p").AddComponent<Poller>()).Require("p").RequireComponent<Poller>();
        world.Frames(1);

        foreach (var step in steps.Split(' '))
        {
            foreach (var c in step)
            {
                switch (c)
                {
                    case 'D':
                        world.Runtime.Input.QueueKeyDown(Key.Back);
                        break;
                    case 'U':
                        world.Runtime.Input.QueueKeyUp(Key.Back);
                        break;
                }
            }

            world.Frames(1);
        }

        Assert.Equal(pressed, string.Join(' ', poller.Seen.Skip(1)));
    }

    /// <summary>
    /// Handlers on a screen (below) and on a dialog above it, and one on the overlay layer; each
    /// named one is open and takes the press unless it declines. The first to take it, topmost
    /// first, is the only one asked after it; the polling screen sees the press only when none did.
    /// </summary>
    [Theory]
    [InlineData("below dialog overlay", "overlay", "overlay", false)]
    [InlineData("below dialog", "dialog", "dialog", false)]
    [InlineData("below dialog declining-overlay", "overlay dialog", "dialog", false)]
    [InlineData("below", "below", "below", false)]
    [InlineData("declining-below", "below", "", true)]
    [InlineData("", "", "", true)]
    public void An_open_handler_takes_the_press_topmost_first_and_the_screens_beneath_never_see_it(string open, string asked, string took, bool polled)
    {
        var world = new TestWorld();
        var order = new List<string>();
        var opened = open.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var root = world.Start(root =>
        {
            root.AddChild("poller").AddComponent<Poller>();
            AddHandler(root.AddChild("below"), "below");
            AddHandler(root.AddChild("dialog"), "dialog");
        });
        AddHandler(world.Runtime.Overlay.AddChild("overlay"), "overlay");
        world.Frames(1);

        void AddHandler(Node node, string name)
        {
            var state = opened.FirstOrDefault(o => o.EndsWith(name, StringComparison.Ordinal));
            node.SetActive(state is not null);
            node.AddComponent(new Taker(name, takes: state == name, order));
        }

        world.Runtime.Input.QueueKeyDown(Key.Back);
        world.Frames(1);

        Assert.Equal(asked, string.Join(' ', order.Select(o => o.TrimStart('-'))));
        Assert.Equal(took, string.Join(' ', order.Where(o => !o.StartsWith('-'))));
        Assert.Equal(polled ? 1 : 0, root.Require("poller").RequireComponent<Poller>().Seen[^1]);
    }

    private sealed class Taker(string name, bool takes, List<string> order) : Component, IBackKeyHandler
    {
        public bool OnBackKey()
        {
            order.Add(takes ? name : "-" + name);
            return takes;
        }
    }

    private sealed class Poller : Component, ITickHandler
    {
        public List<int> Seen { get; } = [];

        void ITickHandler.OnTick() => Seen.Add(Runtime.Input.GetKeyDown(Key.Back) ? 1 : 0);
    }
}
