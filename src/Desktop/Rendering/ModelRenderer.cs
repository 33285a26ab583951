using System.Numerics;
using AddonCatalogue.Engine.Ui;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace AddonCatalogue.Desktop.Rendering;

/// <summary>
/// Draws the frame's models, each into a texture of its rect's size (with depth, so near faces
/// hide far ones) before the frame's other drawing starts, and then that texture where the rect
/// is. A model whose frame has not changed since its texture was drawn is not drawn again. Texels
/// with no alpha are left out, so a skin's clear second layer shows the first beneath it; the
/// textures hold premultiplied colour, so see-through glass blends as it should.
/// </summary>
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

    // GL blend factors and equation for premultiplied output: colour by its alpha, alpha added over.
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly Dictionary<ModelTexture, Uploaded> textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Target> targets = [];
    private readonly List<ModelTexture> stale = [];
    private Shader? shader;
    private int used;
    private long frame;

    /// <summary>Drawn frames an unused model texture is kept.</summary>
    public int KeepUnusedFrames { get; set; } = 600;

    /// <summary>Models drawn into their textures so far; a frame that shows an unchanged model adds none.</summary>
    public long Renders { get; private set; }

    /// <summary>Draws the models of this frame's commands into their textures; called before anything else is drawn.</summary>
    public void Prepare(IReadOnlyList<DrawCommand> commands, CanvasViewport viewport)
    {
        used = 0;
        foreach (var command in commands)
        {
            if (command is { Kind: DrawKind.Model, Model: { } model })
            {
                var px = viewport.ToPixels(command.Rect);
                var target = TargetFor(used++, (int)px.Width, (int)px.Height);
                if (target is not null && !ReferenceEquals(target.Shown, model))
                {
                    Render(target, model);
                }
            }
        }
    }

    /// <summary>Draws the texture the <paramref name="index"/>-th model of the frame went into.</summary>
    public void Draw(int index, in DrawCommand command, CanvasViewport viewport)
    {
        if (index >= targets.Count || targets[index].Texture is not { } texture)
        {
            return;
        }

        var dest = viewport.ToWindowSnapped(command.Rect);
        var size = texture.Texture;
        Raylib.DrawTexturePro(size, new Rectangle(0, 0, size.Width, -size.Height), new Rectangle(dest.X, dest.Y, dest.Width, dest.Height), Vector2.Zero, 0, RlColor.White);
    }

    /// <summary>Frees what went unused; called once after each drawn frame.</summary>
    public void EndFrame()
    {
        for (var i = targets.Count - 1; i >= used; i--)
        {
            targets[i].Dispose();
            targets.RemoveAt(i);
        }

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
        foreach (var target in targets)
        {
            target.Dispose();
        }

        targets.Clear();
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

    private Target? TargetFor(int index, int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            return null;
        }

        while (targets.Count <= index)
        {
            targets.Add(new Target());
        }

        var target = targets[index];
        if (target.Texture is not { } t || t.Texture.Width != width || t.Texture.Height != height)
        {
            target.Dispose();
            var made = Raylib.LoadRenderTexture(width, height);
            target.Texture = Raylib.IsRenderTextureValid(made) ? made : null;
            Raylib.SetTextureFilter(made.Texture, TextureFilter.Bilinear);
        }

        return target.Texture is null ? null : target;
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

    private void Render(Target target, ModelFrame model)
    {
        var texture = Upload(model.Texture);
        shader ??= Raylib.LoadShaderFromMemory(null, AlphaTestShader);
        var rt = target.Texture!.Value;
        var view = model.View;
        var aspect = (float)rt.Texture.Width / rt.Texture.Height;
        var (halfHeight, halfWidth) = (view.Height / 2, view.Height / 2 * aspect);
        var depth = Math.Max(halfWidth, halfHeight) * 4;

        Raylib.BeginTextureMode(rt);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(view.CentreX - halfWidth, view.CentreX + halfWidth, view.CentreY - halfHeight, view.CentreY + halfHeight, -depth, depth));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader.Value);
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);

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
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Raylib.EndTextureMode();
        target.Shown = model;
        Renders++;
    }

    private sealed class Uploaded(Texture2D texture)
    {
        public Texture2D Texture { get; } = texture;

        public long LastUsed { get; set; }
    }

    private sealed class Target : IDisposable
    {
        public RenderTexture2D? Texture { get; set; }

        public ModelFrame? Shown { get; set; }

        public void Dispose()
        {
            if (Texture is { } t)
            {
                Raylib.UnloadRenderTexture(t);
            }

            Texture = null;
            Shown = null;
        }
    }
}
