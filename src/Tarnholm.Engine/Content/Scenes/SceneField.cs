using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarnholm.Engine;

/// <summary>One settable member of a component.</summary>
public sealed class SceneField(MemberInfo member)
{
    public MemberInfo Member { get; } = member;

    public string Name => Member.Name;

    public Type Type => Member is FieldInfo info ? info.FieldType : ((PropertyInfo)Member).PropertyType;

    /// <summary>A <c>required</c> member: every scene that holds its component must set it.</summary>
    public bool IsRequired => Member.IsDefined(typeof(RequiredMemberAttribute), false);

    /// <summary>What content a text names, when it is marked so.</summary>
    public ContentKind? Kind => Member.GetCustomAttribute<RefersToAttribute>()?.Kind;

    public bool IsWritable => Member is FieldInfo || ((PropertyInfo)Member).SetMethod != null;

    public void Set(Component component, object? value)
    {
        if (Member is FieldInfo info)
        {
            info.SetValue(component, value);
        }
        else
        {
            ((PropertyInfo)Member).SetValue(component, value);
        }
    }
}
