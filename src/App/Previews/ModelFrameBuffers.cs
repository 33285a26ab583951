using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// Two frames' worth of buffers used in turn, so that posing a model every frame allocates
/// nothing and each new frame is a new object to the widget that shows it.
/// </summary>
internal sealed class ModelFrameBuffers
{
    private readonly Set[] sets = [new(), new()];
    private int next;

    /// <summary>The model posed at <paramref name="angle"/>, walking <paramref name="walkTime"/> seconds in or standing, framed for its pose.</summary>
    public ModelFrame Next(PreviewModel model, float angle, float? walkTime)
    {
        var set = sets[next];
        next = 1 - next;
        var quads = model.QuadCount;
        if (set.Light.Length != quads)
        {
            (set.Corners, set.Light, set.Depth, set.Order) = (new float[quads * ModelFrame.QuadStride], new byte[quads], new float[quads], new int[quads]);
        }

        model.PoseInto(angle, walkTime, set.Corners, set.Light, set.Depth, set.Order);
        return new ModelFrame(model.Texture, set.Corners, set.Light, model.Framing(walkTime is not null));
    }

    private sealed class Set
    {
        public float[] Corners { get; set; } = [];

        public byte[] Light { get; set; } = [];

        public float[] Depth { get; set; } = [];

        public int[] Order { get; set; } = [];
    }
}
