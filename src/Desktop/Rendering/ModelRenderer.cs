using AddonCatalogue.Engine.Ui;
using Raylib_cs;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Draws a posed model into its rect of the frame, with the window's depth buffer (cleared with
/// the frame) so that near faces hide far ones, the rect as its viewport and its own orthographic
/// projection. Texels with no alpha are left out, so a skin's clear second layer shows the first
/// beneath it; see-through glass blends over what lies behind the rect. The models' textures are
/// kept on the graphics card while they are drawn, and freed once unused for a while.
/// </summary>
/// <remarks>
/// Drawing each model into a texture of its own first, and that texture into the frame, cost about
/// half as much again per frame on Mesa's software GL (switching framebuffers makes it finish one
/// before starting the next), against a fifth for drawing in place.
/// </remarks>
internal sealed class ModelRenderer : IDisposable
{
    private const string AlphaTestShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (texel.a < 0.004) discard;
            finalColor = texel;
        }
        """;

    private readonly Dictionary<ModelTexture, Uploaded> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<ModelTexture> stale = [];
    private Shader? shader;
    private long frame;

    /// <summary>Drawn frames an unused model texture is kept.</summary>
    public int KeepUnusedFrames { get; set; } = 600;

    public void Draw(in DrawCommand command, CanvasViewport viewport)
    {
        var px = viewport.ToPixels(command.Rect);
        if (command.Model is not { } model || px.Width < 1 || px.Height < 1)
        {
            return;
        }

        var texture = Upload(model.Texture);
        shader ??= Raylib.LoadShaderFromMemory(null, AlphaTestShader);
        var view = model.View;
        var scale = view.Scale(px.Width, px.Height);
        var (halfWidth, halfHeight) = (px.Width / scale / 2, px.Height / scale / 2);
        var depth = Math.Max(halfWidth, halfHeight) * 4;

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport((int)px.X, (int)(Raylib.GetRenderHeight() - px.Y - px.Height), (int)px.Width, (int)px.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(view.CentreX - halfWidth, view.CentreX + halfWidth, view.CentreY - halfHeight, view.CentreY + halfHeight, -depth, depth));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader.Value);

        var corners = model.Corners;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (var q = 0; q < model.QuadCount; q++)
        {
            Rlgl.CheckRenderBatchLimit(4);
            var light = model.Light[q];
            Rlgl.Color4ub(light, light, light, 255);
            for (var k = 0; k < 4; k++)
            {
                var o = (q * ModelFrame.QuadStride) + (k * 5);
                Rlgl.TexCoord2f(corners[o + 3], corners[o + 4]);
                Rlgl.Vertex3f(corners[o], corners[o + 1], corners[o + 2]);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Frees the textures gone unused; called once after each drawn frame.</summary>
    public void EndFrame()
    {
        foreach (var (texture, uploaded) in textures)
        {
            if (frame - uploaded.LastUsed > KeepUnusedFrames)
            {
                stale.Add(texture);
            }
        }

        foreach (var texture in stale)
        {
            Raylib.UnloadTexture(textures[texture].Texture);
            textures.Remove(texture);
        }

        stale.Clear();
        frame++;
    }

    public void Dispose()
    {
        foreach (var uploaded in textures.Values)
        {
            Raylib.UnloadTexture(uploaded.Texture);
        }

        textures.Clear();
        if (shader is { } s)
        {
            Raylib.UnloadShader(s);
            shader = null;
        }
    }

    private unsafe Texture2D Upload(ModelTexture texture)
    {
        if (!textures.TryGetValue(texture, out var uploaded))
        {
            fixed (byte* pixels = texture.Pixels)
            {
                var image = new Raylib_cs.Image { Data = pixels, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                var loaded = Raylib.LoadTextureFromImage(image);
                Raylib.SetTextureFilter(loaded, TextureFilter.Point);
                uploaded = new Uploaded(loaded);
            }

            textures[texture] = uploaded;
        }

        uploaded.LastUsed = frame;
        return uploaded.Texture;
    }

    private sealed class Uploaded(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public long LastUsed { get; set; }
    }
}
