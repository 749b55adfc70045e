using System.Collections.Concurrent;
using System.Reflection;

namespace Tarnholm.Engine;

/// <summary>
/// The per-frame steps a component type has its own body for. Most components (sprites, shapes, anchors) have
/// none, and the frame loop passes them by rather than calling the empty steps of <see cref="Component"/>.
/// </summary>
[Flags]
enum FrameSteps
{
    None = 0,
    Frame = 1,
    Late = 2,
    Fixed = 4,
    Gui = 8,
    All = Frame | Late | Fixed | Gui,
}

static class FrameStepsOf
{
    static readonly ConcurrentDictionary<Type, FrameSteps> Known = new();

    public static FrameSteps Of(Type type) => Known.GetOrAdd(type, static type =>
        (Overrides(type, "OnFrame") ? FrameSteps.Frame : 0)
        | (Overrides(type, "OnLateFrame") ? FrameSteps.Late : 0)
        | (Overrides(type, "OnFixedFrame") ? FrameSteps.Fixed : 0)
        | (Overrides(type, "OnGui") ? FrameSteps.Gui : 0));

    static bool Overrides(Type type, string step) =>
        type.GetMethod(step, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
