using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Runtime.ExceptionServices;
using AddonCatalogue.Desktop.Cli;
using AddonCatalogue.Engine;
using AddonCatalogue.Engine.Input;
using AddonCatalogue.Engine.Platform;
using AddonCatalogue.Engine.Ui;

namespace AddonCatalogue.Desktop.Scripting;

/// <summary>
/// Runs parsed script commands against a host, frame by frame. A command that finds no target, or
/// more than one, throws <see cref="UsageException"/> with its line; the program quitting ends the run.
/// </summary>
public sealed class ScriptRunner
{
    private readonly IScriptHost host;
    private readonly string scriptName;

    public ScriptRunner(IScriptHost host, string scriptName = "script")
    {
        this.host = host ?? throw new ArgumentNullException(nameof(host));
        this.scriptName = scriptName;
    }

    private Runtime Runtime => host.Runtime;

    public void Run(IEnumerable<ScriptCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        foreach (var command in commands)
        {
            if (Runtime.Platform.QuitRequested)
            {
                return;
            }

            Execute(command);
        }
    }

    private void Execute(ScriptCommand command)
    {
        switch (command)
        {
            case ScriptCommand.Wait wait:
                host.Wait(wait.Seconds);
                break;
            case ScriptCommand.Click click:
                Press(command, OneButton(click));
                break;
            case ScriptCommand.BackKey:
                Runtime.Input.QueueKeyDown(Key.Back);
                host.RunFrame();
                Runtime.Input.QueueKeyUp(Key.Back);
                host.RunFrame();
                break;
            case ScriptCommand.KeyPress press:
                KeyPress(press);
                break;
            case ScriptCommand.Wheel wheel:
                Wheel(wheel);
                break;
            case ScriptCommand.Hover hover:
                Runtime.Input.QueuePointerMove(Reachable(hover, OneVisible(hover, hover.Target)));
                host.RunFrame();
                break;
            case ScriptCommand.Drag drag:
                Drag(drag);
                break;
            case ScriptCommand.Pointer pointer:
                Runtime.Input.QueuePointerDown(pointer.Position);
                host.RunFrame();
                Runtime.Input.QueuePointerUp(pointer.Position);
                LeavePointer();
                host.RunFrame();
                break;
            case ScriptCommand.Invoke invoke:
                Invoke(invoke);
                break;
            case ScriptCommand.Language lang:
                Runtime.Platform.SystemLanguage = SystemLanguages.FromCode(lang.Code);
                break;
            case ScriptCommand.Screenshot shot:
                Output(shot, shot.Path, () => host.Screenshot(shot.Path));
                break;
            case ScriptCommand.Dump dump:
                Output(dump, dump.Path, () => SceneDump.WriteFile(Runtime, dump.Path));
                break;
            case ScriptCommand.Quit:
                Runtime.Platform.Quit();
                break;
            default:
                throw new InvalidOperationException($"No runner for {command.GetType().Name}.");
        }
    }

    /// <summary>An output that cannot be written ends the run as a bad line: a script never passes without its pictures and dumps.</summary>
    private void Output(ScriptCommand command, string path, Action write)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            write();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw Error(command, $"cannot write '{path}' ({ex.Message})");
        }
    }

    private Node OneButton(ScriptCommand.Click click)
    {
        var found = click.ByLabel
            ? NodeFinder.ButtonsByCaption(Runtime, click.Target)
            : NodeFinder.ByName(Runtime, click.Target).Where(n => n.ActiveInHierarchy && n.GetComponent<Button>() is not null).ToList();
        var what = click.ByLabel ? $"button reading \"{click.Target}\"" : $"button '{click.Target}'";
        return One(click, found, what);
    }

    private Node One(ScriptCommand command, List<Node> found, string what) => found.Count switch
    {
        1 => found[0],
        0 => throw Error(command, $"no visible {what}"),
        _ => throw Error(command, $"{found.Count.ToString(CultureInfo.InvariantCulture)} visible matches for {what} ({string.Join(", ", found.Select(n => n.Path))})"),
    };

    private void Press(ScriptCommand command, Node node)
    {
        var centre = Reachable(command, node);
        Runtime.Input.QueuePointerDown(centre);
        host.RunFrame();
        Runtime.Input.QueuePointerUp(centre);
        LeavePointer();
        host.RunFrame();
    }

    /// <summary>The node's centre, where nothing else catches the pointer.</summary>
    private Vector2 Reachable(ScriptCommand command, Node node)
    {
        var centre = node.CanvasRect.Center;
        if (Runtime.HitTest(centre) is { } hit && !IsWithin(hit, node))
        {
            throw Error(command, $"'{node.Path}' is covered by '{hit.Path}' at its centre");
        }

        return centre;
    }

    /// <summary>
    /// Queued with the end of a scripted press, drag or scroll: the pointer does not stay on the
    /// window, so what a script clicks shows no hover in later screenshots; <c>hover</c> puts it there.
    /// </summary>
    private void LeavePointer() => Runtime.Input.QueuePointerLeave();

    private Node OneVisible(ScriptCommand command, string target) =>
        One(command, NodeFinder.ByName(Runtime, target).Where(n => n.ActiveInHierarchy).ToList(), $"node '{target}'");

    private void KeyPress(ScriptCommand.KeyPress press)
    {
        var input = Runtime.Input;
        if (press.Shift)
        {
            input.QueueKeyDown(Key.Shift);
        }

        input.QueueKeyDown(press.Key);
        host.RunFrame();
        input.QueueKeyUp(press.Key);
        if (press.Shift)
        {
            input.QueueKeyUp(Key.Shift);
        }

        host.RunFrame();
    }

    private void Wheel(ScriptCommand.Wheel wheel)
    {
        Runtime.Input.QueueWheel(Reachable(wheel, OneVisible(wheel, wheel.Target)), wheel.Notches);
        LeavePointer();
        host.RunFrame();
    }

    private void Drag(ScriptCommand.Drag drag)
    {
        var node = OneVisible(drag, drag.Target);
        var start = node.CanvasRect.Center;
        Runtime.Input.QueueDragStart(start);
        host.RunFrame();
        for (var i = 1; i <= drag.Events; i++)
        {
            Runtime.Input.QueuePointerMove(start + (drag.Delta * i / drag.Events));
            host.RunFrame();
        }

        Runtime.Input.QueuePointerUp(start + drag.Delta);
        LeavePointer();
        host.RunFrame();
    }

    private void Invoke(ScriptCommand.Invoke invoke)
    {
        var nodes = NodeFinder.ByName(Runtime, invoke.Target);
        var visible = nodes.Where(n => n.ActiveInHierarchy).ToList();
        var node = One(invoke, visible.Count > 0 ? visible : nodes, $"node '{invoke.Target}'");
        foreach (var component in node.Components)
        {
            var method = component.GetType().GetMethod(invoke.Handler, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (method is null)
            {
                continue;
            }

            // Runs inside the next frame, where a button's click would run; failures are logged like one.
            Runtime.Post(() =>
            {
                try
                {
                    method.Invoke(component, null);
                }
                catch (TargetInvocationException ex) when (ex.InnerException is not null)
                {
                    ExceptionDispatchInfo.Capture(ex.InnerException).Throw();
                }
            });
            host.RunFrame();
            return;
        }

        throw Error(invoke, $"no component of '{node.Path}' has a public handler '{invoke.Handler}' without parameters");
    }

    private static bool IsWithin(Node node, Node ancestor)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (ReferenceEquals(n, ancestor))
            {
                return true;
            }
        }

        return false;
    }

    private UsageException Error(ScriptCommand command, string what) =>
        new($"{scriptName} line {command.Line.ToString(CultureInfo.InvariantCulture)}: {what}: {command.Text}");
}
