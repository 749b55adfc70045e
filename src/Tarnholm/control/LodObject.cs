/*
 * Switches a group of descendants according to named gates. Each frame updateGates gathers the
 * live gates afresh, init holds everything back until each connected name has a gate, and show
 * applies the result. Once initialized stays true, a gate that disappears simply no longer counts
 * as open.
 */
namespace Tarnholm;

/// <summary>Shows its child objects while any of its gates is open and hides them while all are closed.</summary>
public sealed class LodObject : Component
{
    [SceneField] public List<string> connected_gates = [];
    public List<LodGate> my_gates = [];
    public List<Transform> children = [];
    public SceneObject? test_object;
    public bool initialized;

    protected override void OnStart() => init();

    protected override void OnFrame()
    {
        updateGates();
        if (!initialized && !init())
        {
            return;
        }
        show(my_gates.Exists(gate => gate.isActive));
    }

    public bool init()
    {
        // An empty gate name makes init fail, so the group stays as the scene left it.
        if (connected_gates.Count == 0 || my_gates.Count == 0 || connected_gates.Exists(string.IsNullOrEmpty))
        {
            return false;
        }
        if (connected_gates.Exists(name => !my_gates.Exists(gate => gate.id == name)))
        {
            return false;
        }
        initialized = true;
        FindChildren();
        return true;
    }

    public void updateGates()
    {
        // Rebuilt from scratch because gates come and go; several gates may share one name.
        my_gates.Clear();
        foreach (string name in connected_gates)
        {
            my_gates.AddRange(LodGate.allGates.Where(gate => gate.id == name && gate.IsAlive()));
        }
    }

    public void show(bool a_should_show)
    {
        // One descendant stands for the state of the whole group, so nothing is done while it
        // already matches.
        if (test_object == null || test_object.ActiveSelf == a_should_show)
        {
            return;
        }
        // Searched again before each switch, to include descendants added since the last one.
        FindChildren();
        foreach (var child in children.Where(child => child.Object != Object))
        {
            child.Object.SetActive(a_should_show);
        }
    }

    void FindChildren()
    {
        children = [.. Object.SelfAndDescendants().Select(thing => thing.Transform)];
        // The object itself is excluded, as show does not switch it; with no descendants this is
        // null and show does nothing.
        test_object = children.Select(child => child.Object).FirstOrDefault(thing => thing != Object);
    }
}
