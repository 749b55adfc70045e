/*
 * Turns object descriptions into plans in two passes. `Shape` first copies the whole tree and
 * records which plan belongs to which description; `Fill` then reads the field values of each
 * component. The order matters because a field may refer to an object that stands later in the
 * tree, and its plan must exist by then. Faults go to the shared problem list, so a plan can come
 * back with fields missing.
 */
namespace Tarnholm.Engine;

/// <summary>Turns merged descriptions into plans: reads every value, resolves every reference, checks required fields.</summary>
sealed class ScenePlanner(ContentNames names, ContentProblems problems)
{
    readonly Dictionary<ObjectDescription, ObjectPlan> objects = [];
    readonly Dictionary<ComponentDescription, ComponentPlan> components = [];

    public List<ObjectPlan> Plan(IEnumerable<ObjectDescription> roots)
    {
        var descriptions = roots.ToList();
        // ToList runs `Shape` here and now. Left lazy, both dictionaries would still be empty when
        // `Fill` looks up its component.
        var plans = descriptions.Select(Shape).ToList();
        var references = new References(objects);
        var reader = new ValueReader(names, references);
        foreach (var description in descriptions.SelectMany(root => root.SelfAndBelow()))
        {
            foreach (var component in description.Components)
            {
                Fill(component, description, reader, references);
            }
        }
        return plans;
    }

    ObjectPlan Shape(ObjectDescription description)
    {
        var plan = new ObjectPlan(description.Where, description.Name)
        {
            Tag = description.Tag,
            Layer = description.Layer,
            Active = description.Active,
            Position = description.Position,
            Angle = description.Angle,
            Scale = description.Scale,
        };
        objects[description] = plan;
        foreach (var component in description.Components)
        {
            var made = new ComponentPlan(component.Type, component.Where, component.Enabled);
            components[component] = made;
            plan.Components.Add(made);
        }
        plan.Children.AddRange(description.Children.Select(Shape));
        // Only children get a parent here; a root keeps the default.
        plan.Children.ForEach(child => child.Parent = plan);
        return plan;
    }

    void Fill(ComponentDescription component, ObjectDescription owner, ValueReader reader, References references)
    {
        var plan = components[component];
        foreach (var field in SceneFields.Of(component.Type).All)
        {
            // Tests whether the field was written, not whether its value is good: a bad value is
            // reported by the loop below, and not a second time as missing.
            if (field.IsRequired && !component.Fields.ContainsKey(field.Name))
            {
                problems.Add(component.Where, $"{component.Type.Name} on \"{owner.Name}\" needs \"{field.Name}\". Set it here or where this object is placed.");
            }
        }
        foreach (var (name, setting) in component.Fields)
        {
            problems.Try(() =>
            {
                if (!setting.Field.IsWritable)
                {
                    throw setting.Value.Fault($"{component.Type.Name}.{name} cannot be set: it has no setter in the code.");
                }
                // The scope is that of the file that wrote this setting, not of the object's
                // owner. A value from a prefab thus resolves inside its instance, while an
                // override written in the scene resolves in the scene.
                var at = new FieldContext(component.Type.Name, name, setting.Field.Kind, owner, setting.Scope);
                var make = reader.Read(setting.Field.Type, setting.Value, at);
                // A list offers each item as a possible target. OfType drops whatever did not
                // resolve to an object plan.
                var targets = setting.Value is ListNode list ? list.Items : [setting.Value];
                plan.Fields.Add(new PlannedField(setting.Field, setting.Value, make) { Objects = [.. targets.Select(references.Target).OfType<ObjectPlan>()] });
            });
        }
    }
}
