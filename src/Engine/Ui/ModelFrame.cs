namespace AddonCatalogue.Engine.Ui;

/// <summary>
/// A textured box model posed for one frame, ready to draw: quads in view space (x to the right,
/// y up, z towards the viewer, in model units), farthest first, each with its corners' texture
/// coordinates and a light level. <see cref="Texture"/> is shared by every frame of one model, so
/// a host keeps one copy of it on the graphics card.
/// </summary>
public sealed class ModelFrame(ModelTexture texture, float[] corners, byte[] light, ViewBox view)
{
    /// <summary>Floats per quad: four corners of x, y, z, u, v (u and v from 0 to 1).</summary>
    public const int QuadStride = 20;

    public ModelTexture Texture { get; } = texture;

    public float[] Corners { get; } = corners;

    /// <summary>One light level (0..255) per quad.</summary>
    public byte[] Light { get; } = light;

    public int QuadCount => Light.Length;

    /// <summary>The part of view space the node's rect must show, whatever its size.</summary>
    public ViewBox View { get; } = view;
}

/// <summary>A model's texture: straight (not premultiplied) RGBA, rows top first.</summary>
public sealed class ModelTexture(int width, int height, byte[] pixels)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    public byte[] Pixels { get; } = pixels;
}

/// <summary>
/// The view-space rectangle a node's rect must show, in model units: its centre and its size. A
/// rect of another shape shows more beside it or above and below it, the box in its middle.
/// </summary>
public readonly record struct ViewBox(float CentreX, float CentreY, float Width, float Height)
{
    /// <summary>Rect pixels per model unit in a rect of that size: as many as let the whole box show.</summary>
    public float Scale(float rectWidth, float rectHeight) => MathF.Min(rectWidth / Width, rectHeight / Height);
}
