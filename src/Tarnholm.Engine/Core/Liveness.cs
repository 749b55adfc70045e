using System.Diagnostics.CodeAnalysis;

namespace Tarnholm.Engine;

/// <summary>The one test for "is this still there": a destroyed object or component counts as none.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? thing) => thing is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? thing) => thing is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this Transform? thing) => thing is { Object.IsDestroyed: false };
}
