using System.Numerics;
using AddonCatalogue.App.Catalogue;
using AddonCatalogue.App.Previews;
using AddonCatalogue.App.Skins;
using AddonCatalogue.App.Tests.Scenes;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Tests.Previews;

/// <summary>
/// Every packaged model in the rect its page gives it, on the tall stage and on the wide stages of
/// 1920 x 1080 and 1280 x 720 windows: turned to every angle, standing and at every moment of its
/// walk, each corner of each face lands inside the part of the rect that shows, with the framing's
/// margin clear around it, and none under the walk switch. The strip's still entries too.
/// </summary>
[Collection(ProcessCollection.Name)]
public sealed class PreviewFitTests : IDisposable
{
    /// <summary>Canvas pixels a corner may come nearer the edge than the margin: the walk is framed from samples.</summary>
    private const float Slack = 1;

    private readonly WiredMainScene scene = new();

    public void Dispose() => scene.Dispose();

    public static TheoryData<string, int, float, float> Pages()
    {
        var data = new TheoryData<string, int, float, float>();
        (float W, float H)[] stages = [(Canvas.Width, Canvas.Height), (4023, 2263), (3755, 2112)];
        foreach (var (w, h) in stages)
        {
            foreach (var skin in CatalogueTexts.Skins)
            {
                data.Add("skin", skin.Number, w, h);
            }

            foreach (var addon in CatalogueTexts.Addons)
            {
                data.Add("addon", addon.Number, w, h);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void Each_model_stays_inside_its_rect_with_a_margin_at_every_angle_standing_and_walking(string page, int number, float stageWidth, float stageHeight)
    {
        foreach (var file in CatalogueTexts.Addons.Select(a => a.FileName).Concat(CatalogueTexts.Skins.Select(s => s.FileName)))
        {
            File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "packaged", file), Path.Combine(scene.Files.PackagedAssetsPath, file));
        }

        scene.H.SkipStartUp();
        scene.H.Runtime.SetStage(stageWidth, stageHeight);
        var panel = page == "skin" ? $"s{number + 3}" : "s10";
        (SelectMod.MOD, SelectMod.SKIN) = (page == "addon" ? number : 1, page == "skin" ? number : 1);
        scene.Show(panel);
        Assert.True(scene.H.Runtime.WaitForBackground(TimeSpan.FromSeconds(10)));
        scene.H.Frame();

        var preview = scene.H.Panel(panel).Require("model").RequireComponent<ModelPreview>();
        var strip = scene.H.Panel(panel).GetComponent<AddonPreviewStrip>();
        var misses = new List<string>();
        for (var subject = 0; subject < (strip?.Subjects.Count ?? 1); subject++)
        {
            strip?.Pick(subject);
            var model = preview.Model!;
            Assert.NotNull(model);
            var node = preview.Node!;
            Check(misses, model.Name, preview.View.Frame!, node);
            var buffers = new ModelFrameBuffers();
            for (var angle = 0; angle < 360; angle += 6)
            {
                Check(misses, $"{model.Name} at {angle}°", buffers.Next(model, angle, null), node);
                for (var t = 0f; model.Walk is not null && t <= PreviewModel.WalkSpan; t += 1 / 12f)
                {
                    Check(misses, $"{model.Name} at {angle}° walking {t:F2} s", buffers.Next(model, angle, t), node);
                }
            }
        }

        foreach (var thumbnail in scene.H.Panel(panel).Find("subjects")?.Children.Select(e => e.Require("thumbnail")) ?? [])
        {
            Check(misses, thumbnail.Parent!.Name, thumbnail.RequireComponent<ModelView>().Frame!, thumbnail);
        }

        Assert.True(misses.Count == 0, $"{misses.Count} poses leave the margin: {string.Join("; ", misses.Take(5))}");
    }

    /// <summary>
    /// A frame as the renderer draws it in the node's rect (the view box in the middle of the part
    /// its view fits it into, as large as that part lets it show whole), against the part of the
    /// rect that shows and the walk switch laid over it.
    /// </summary>
    private void Check(List<string> misses, string what, ModelFrame frame, Node node)
    {
        var (rect, shown) = (node.CanvasRect, Shown(node));
        var view = frame.View;
        var fit = node.RequireComponent<ModelView>().FitRect(rect, view);
        var scale = view.Scale(fit.Width, fit.Height);
        var (dx, dy) = (PreviewModel.Margin * rect.Width, PreviewModel.Margin * rect.Height);
        var walk = node.Parent?.Find("walk") is { ActiveInHierarchy: true } w ? w.CanvasRect : (Rect?)null;
        var (lo, hi) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var under = 0;
        for (var i = 0; i < frame.QuadCount * 4; i++)
        {
            var p = new Vector2(
                fit.Center.X + ((frame.Corners[i * 5] - view.CentreX) * scale),
                fit.Center.Y - ((frame.Corners[(i * 5) + 1] - view.CentreY) * scale));
            (lo, hi) = (Vector2.Min(lo, p), Vector2.Max(hi, p));
            under += walk is { } r && r.Contains(p) ? 1 : 0;
        }

        if (lo.X < shown.X + dx - Slack || hi.X > shown.Right - dx + Slack || lo.Y < shown.Y + dy - Slack || hi.Y > shown.Bottom - dy + Slack)
        {
            misses.Add($"{what} spans ({lo.X:F0}, {lo.Y:F0})-({hi.X:F0}, {hi.Y:F0}) in {shown}");
        }

        if (under > 0)
        {
            misses.Add($"{what} has {under} corners under the walk switch at {walk}");
        }
    }

    /// <summary>The node's rect as far as the stage and every clipping ancestor let it show.</summary>
    private Rect Shown(Node node)
    {
        var shown = node.CanvasRect.Intersect(scene.H.Runtime.Stage);
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.CanvasClipArea is { } area)
            {
                shown = shown.Intersect(area);
            }

            if (n != node && n.ClipChildren)
            {
                shown = shown.Intersect(n.CanvasRect);
            }
        }

        return shown;
    }
}
