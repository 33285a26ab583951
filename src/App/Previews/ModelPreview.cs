using System.Numerics;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.App.Previews;

/// <summary>
/// A model turning in its node's rect: slowly by itself, by a drag across it, by the wheel over it
/// and by the Left and Right keys; standing, or walking when asked and the model has a walk.
/// Reduced motion (<see cref="Engine.Platform.Preferences.ReducedMotion"/>) stops the turning by itself and any walk the user did not ask for. Models
/// are built off the main thread; until one arrives, or when it cannot be built, the rect shows
/// the placeholder.
/// </summary>
public sealed class ModelPreview : Component, ITickHandler, IDragHandler, IScrollHandler
{
    /// <summary>Degrees a second it turns by itself.</summary>
    public const float TurnSpeed = 24;

    public const float DegreesPerDragPixel = 0.5f;

    /// <summary>Degrees for one notch of the wheel.</summary>
    public const float DegreesPerNotch = 15;

    /// <summary>Degrees a second while Left or Right is held.</summary>
    public const float KeyTurnSpeed = 120;

    /// <summary>Seconds after the user last turned it before it turns by itself again.</summary>
    public const float Rest = 3;

    private readonly ModelFrameBuffers buffers = new();
    private int generation;
    private float sinceTouched = Rest;
    private float walkTime;
    private bool walkByUser;
    private bool dirty;

    /// <summary>The widget that shows the frames; on the same node.</summary>
    public required ModelView View { get; init; }

    /// <summary>Shown when there is no model to show.</summary>
    public required Image Placeholder { get; init; }

    public PreviewModel? Model { get; private set; }

    /// <summary>Why the last model asked for could not be shown; null when it is shown or coming.</summary>
    public string? Problem { get; private set; }

    public bool Loading { get; private set; }

    /// <summary>Degrees it is turned from the front, 0 to 360.</summary>
    public float Angle { get; private set; }

    /// <summary>The walk is asked for; the model walks only if it has one, and with motion reduced only when the user asked.</summary>
    public bool WalkWanted { get; private set; }

    /// <summary>The walk is on: asked for, and by the user where motion is reduced; whether or not the model has come yet.</summary>
    public bool WalkOn => WalkWanted && (walkByUser || !ReducedMotion);

    public bool Walking => WalkOn && Model?.Walk is not null;

    private bool ReducedMotion => Runtime.Platform.Preferences.ReducedMotion;

    /// <summary>
    /// Builds a model with <paramref name="build"/> on the thread pool and shows it when done; a
    /// <see cref="PreviewException"/>, or a file that cannot be read, leaves the placeholder and one
    /// log line naming <paramref name="what"/>. A later call wins over one still running.
    /// </summary>
    public void Load(string what, Func<PreviewModel> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        var mine = BeginLoading();
        var runtime = Runtime;
        runtime.TrackBackground(Task.Run(() =>
        {
            PreviewModel? model = null;
            string? problem = null;
            try
            {
                model = build();
            }
            catch (Exception ex) when (ex is PreviewException or IOException or UnauthorizedAccessException)
            {
                problem = ex.Message;
            }

            runtime.Post(() =>
            {
                if (mine != generation || IsDestroyed)
                {
                    return;
                }

                if (problem is not null)
                {
                    Fail(what, problem);
                }
                else
                {
                    Show(model);
                }
            });
        }));
    }

    /// <summary>Clears the preview until a model comes; a load still running is forgotten.</summary>
    public int BeginLoading()
    {
        Problem = null;
        Show(null);
        Loading = true;
        return ++generation;
    }

    /// <summary>Shows a model already built, or nothing for none.</summary>
    public void Show(PreviewModel? model)
    {
        Loading = false;
        Model = model;
        Angle = 0;
        walkTime = 0;
        sinceTouched = 0;
        Placeholder.Node!.SetActive(model is null && Problem is not null);
        dirty = true;
        if (model is null)
        {
            View.Frame = null;
        }
        else
        {
            Redraw();
        }
    }

    /// <summary>The placeholder, and (unless it was logged already) one log line saying why.</summary>
    public void Fail(string what, string problem, bool log = true)
    {
        Problem = problem;
        Show(null);
        if (log)
        {
            Runtime.Platform.Log.Error($"Preview of {what} not shown: {problem}");
        }
    }

    public void SetWalk(bool walk, bool byUser = false)
    {
        WalkWanted = walk;
        walkByUser = byUser;
        walkTime = 0;
        dirty = true;
    }

    /// <summary>Turns it by <paramref name="degrees"/> as the user asked; it then rests a while before turning by itself.</summary>
    public void Turn(float degrees)
    {
        Angle = ((Angle + degrees) % 360 + 360) % 360;
        sinceTouched = 0;
        dirty = true;
    }

    public void OnDrag(PointerEvent e) => Turn(e.Delta.X * DegreesPerDragPixel);

    public void OnScroll(PointerEvent e) => Turn(e.Delta.Y / InputState.WheelStep * DegreesPerNotch);

    /// <summary>
    /// The canvas point where the model's own origin lands at the start angle, and canvas pixels
    /// per model unit, as the frame shown is drawn.
    /// </summary>
    public (Vector2 Origin, float Scale)? Projection()
    {
        if (Model is not { } model || View.Frame is not { } frame || Node is not { } node)
        {
            return null;
        }

        var view = frame.View;
        var rect = View.FitRect(node.CanvasRect, view);
        var scale = view.Scale(rect.Width, rect.Height);
        var centre = rect.Center;
        return (new Vector2(centre.X + ((model.ViewX(0) - view.CentreX) * scale), centre.Y + (view.CentreY * scale)), scale);
    }

    public void OnTick()
    {
        if (Model is null)
        {
            return;
        }

        var dt = (float)Runtime.Clock.UnscaledDeltaTime;
        var input = Runtime.Input;
        var keys = (input.GetKey(Key.Right) ? 1 : 0) - (input.GetKey(Key.Left) ? 1 : 0);
        if (keys != 0)
        {
            Turn(keys * KeyTurnSpeed * dt);
        }

        sinceTouched += dt;
        if (!ReducedMotion && sinceTouched >= Rest)
        {
            Angle = (Angle + (TurnSpeed * dt)) % 360;
            dirty = true;
        }

        if (Walking)
        {
            walkTime += dt;
            dirty = true;
        }

        if (dirty)
        {
            Redraw();
        }
    }

    private void Redraw()
    {
        dirty = false;
        if (Model is { } model)
        {
            View.Frame = buffers.Next(model, Angle, Walking ? walkTime : null);
        }
    }
}
