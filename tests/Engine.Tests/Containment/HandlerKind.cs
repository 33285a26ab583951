namespace AddonCatalogue.Engine.Tests.Containment;

public enum HandlerKind
{
    Created,
    Activated,
    FirstRun,
    Tick,
    RoutineStart,
    RoutineResume,
    WaitCondition,
    Click,
    PointerDown,
    Drag,
    Posted,
    Deactivated,
    Destroyed,
}
