/*
 * Works in two stages. `Read` checks a written value against the field's type while the plan is
 * made, and throws a fault placed at the node; the function it returns runs later, once per build,
 * and only produces the value. Nullable types, references and lists are peeled off first, with
 * `Many` calling `Read` for each item, and the rest goes to `Constant`. The static readers for
 * colours and vectors need no field context and serve object entries as well.
 */
using System.Collections;

namespace Tarnholm.Engine;

/// <summary>
/// Reads a written value into the type of its field: numbers in the invariant culture, texts, enums, colours,
/// vectors, lists, and references to objects, components and named content. What a build needs is returned as a
/// maker, so that each build gets its own lists and its own objects.
/// </summary>
sealed class ValueReader(ContentNames names, References references)
{
    public Func<BuiltObjects, object?> Read(Type type, ContentNode node, FieldContext at)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
        {
            // An empty value means null only for a nullable type. Otherwise the inner type is read
            // as if the field were not nullable.
            if (node is TextNode { IsNothing: true })
            {
                return static _ => null;
            }
            type = inner;
        }
        if (references.Handles(type))
        {
            return references.Read(type, node, at);
        }
        if (type.IsArray)
        {
            return Many(type.GetElementType()!, node, at, type);
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return Many(type.GetGenericArguments()[0], node, at, type);
        }
        // Read outside the lambda, so that a bad value is a fault of the plan and not of the
        // build. Builds can share the result, since it is a string or a value type.
        object? value = Constant(type, node, at);
        return _ => value;
    }

    /// <summary>A list or an array, made anew for each build.</summary>
    Func<BuiltObjects, object?> Many(Type item, ContentNode node, FieldContext at, Type made)
    {
        // ToArray reads each item now. Left lazy, faults would wait for the build and the nodes
        // would be read again every time.
        var items = node.AsList().Select(one => Read(item, one, at)).ToArray();
        return built =>
        {
            // An array has its full length from the start and refuses Add, so it is filled by
            // index; a new List is empty and has no index to assign, so it must grow by Add.
            var list = made.IsArray ? Array.CreateInstance(item, items.Length) : (IList)Activator.CreateInstance(made)!;
            for (int i = 0; i < items.Length; i++)
            {
                if (made.IsArray)
                {
                    list[i] = items[i](built);
                }
                else
                {
                    list.Add(items[i](built));
                }
            }
            return list;
        };
    }

    object? Constant(Type type, ContentNode node, FieldContext at)
    {
        if (type == typeof(string))
        {
            return Name(node, at);
        }
        if (type.IsEnum)
        {
            string text = node.AsText();
            // The name is compared first, case and all, because Enum.Parse alone would also accept
            // a number such as "7" or names joined by commas.
            return Enum.GetNames(type).Contains(text)
                ? Enum.Parse(type, text)
                : throw node.Fault($"\"{text}\" is not a {type.Name}.{Spelling.Hint(text, Enum.GetNames(type))} It is one of: {string.Join(", ", Enum.GetNames(type))}.");
        }
        // Compares exact types, so a further value type needs an arm of its own; without one it
        // ends in the fault of the last arm.
        return type switch
        {
            _ when type == typeof(float) => node.AsFloat(),
            _ when type == typeof(double) => (double)node.AsFloat(),
            _ when type == typeof(int) => node.AsInt(),
            _ when type == typeof(long) => (long)node.AsInt(),
            _ when type == typeof(bool) => node.AsBool(),
            _ when type == typeof(Color) => Colour(node),
            _ when type == typeof(Vector2) => Vector2(node),
            _ when type == typeof(Vector3) => Vector3(node),
            _ => throw node.Fault($"{at.Component}.{at.Field} is a {type.Name}, which scene files cannot set; change its type in the code."),
        };
    }

    string? Name(ContentNode node, FieldContext at)
    {
        // An empty value for a string field becomes "", not null, and skips the name check.
        if (node is TextNode { IsNothing: true })
        {
            return "";
        }
        string text = node.AsText();
        // Only a field with a content kind has its text checked against the known names. Empty
        // text passes, so such a field can be left without content.
        if (at.Kind is { } kind && text.Length > 0 && names.Problem(kind, text) is { } problem)
        {
            throw node.Fault(problem);
        }
        return text;
    }

    /// <summary>"#rrggbb", "#rrggbbaa", or a list of three or four numbers from 0 to 1.</summary>
    public static Color Colour(ContentNode node)
    {
        if (node is TextNode text)
        {
            try
            {
                return Color.Hex(text.Text);
            }
            catch (FormatException error)
            {
                // Turns the parser's exception into a content fault, which carries the place in
                // the file and is noted like the others.
                throw node.Fault(error.Message);
            }
        }
        float[] parts = node.AsFloats();
        // Three numbers give an opaque colour: [1, 0, 0] becomes (1, 0, 0, 1).
        return parts.Length is 3 or 4
            ? new Color(parts[0], parts[1], parts[2], parts.Length == 4 ? parts[3] : 1)
            : throw node.Fault("A colour is \"#rrggbb\", \"#rrggbbaa\" or [r, g, b] or [r, g, b, a] from 0 to 1.");
    }

    public static Vector2 Vector2(ContentNode node)
    {
        float[] parts = node.AsFloats();
        return parts.Length == 2 ? new Vector2(parts[0], parts[1]) : throw node.Fault("Expected two numbers, [x, y].");
    }

    /// <summary>[x, y] or [x, y, z]; a missing z is <paramref name="z"/>.</summary>
    public static Vector3 Vector3(ContentNode node, float z = 0)
    {
        float[] parts = node.AsFloats();
        // The caller chooses the missing z: [3, 4] gives (3, 4, 0) for a position and (3, 4, 1)
        // for a scale.
        return parts.Length is 2 or 3
            ? new Vector3(parts[0], parts[1], parts.Length == 3 ? parts[2] : z)
            : throw node.Fault("Expected two or three numbers, [x, y] or [x, y, z].");
    }
}
