namespace Tarnholm.Engine;

/// <summary>
/// Places a component type's start among those of a newly loaded scene: lower starts first, and ties keep scene order.
/// Components made while a scene starts always start after it, in the order they were made.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class StartOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    static readonly Dictionary<Type, int> Cache = [];

    /// <summary>The declared order of a component type; 0 when it declares none.</summary>
    public static int Of(Type type)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(type, out int order))
            {
                order = type.GetCustomAttributes(typeof(StartOrderAttribute), true) is [StartOrderAttribute declared, ..] ? declared.Order : 0;
                Cache[type] = order;
            }
            return order;
        }
    }
}
