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

    private sealed class Poller : Component
    {
        public List<int> Seen { get; } = [];

        protected internal override void OnTick() => Seen.Add(Runtime.Input.GetKeyDown(Key.Back) ? 1 : 0);
    }
}
