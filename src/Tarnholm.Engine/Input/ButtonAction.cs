namespace Tarnholm.Engine;

/// <summary>
/// A named action that is on or off, driven by any of its bindings. Its edges are frame state: every reader in
/// a frame sees the same press, and nobody consumes it.
/// </summary>
public sealed class ButtonAction
{
    readonly List<Binding> bindings = [];
    bool suppressed;

    internal ButtonAction(string name) => Name = name;

    public string Name { get; }

    public IReadOnlyList<Binding> Bindings => bindings;

    /// <summary>Held in this frame.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>Became held in this frame.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>Stopped being held in this frame.</summary>
    public bool WasReleased { get; private set; }

    /// <summary>The strongest binding's value, 0..1 for buttons and sticks.</summary>
    public float Value { get; private set; }

    public ButtonAction Bind(Key key) => Bind(new Binding(BindingKind.Key, (int)key));

    public ButtonAction Bind(MouseButton button) => Bind(new Binding(BindingKind.Mouse, (int)button));

    public ButtonAction Bind(GamepadButton button) => Bind(new Binding(BindingKind.PadButton, (int)button));

    /// <summary>Binds one direction of a pad axis: sign +1 for right or up, -1 for left or down.</summary>
    public ButtonAction Bind(GamepadAxis axis, float sign) => Bind(new Binding(BindingKind.PadAxis, (int)axis, Math.Sign(sign)));

    public ButtonAction Bind(Binding binding)
    {
        if (!bindings.Contains(binding))
        {
            bindings.Add(binding);
        }
        return this;
    }

    public void Unbind(Binding binding) => bindings.Remove(binding);

    public void ClearBindings() => bindings.Clear();

    internal void Update(bool enabled) => Set(enabled, ReadValue(), ReadHeld());

    /// <summary>Takes a value worked out elsewhere, as the directions of a two-axis action do.</summary>
    internal void Set(bool enabled, float value, bool held)
    {
        if (suppressed && !held)
        {
            suppressed = false;
        }
        bool now = enabled && held && !suppressed;
        WasPressed = now && !IsPressed;
        WasReleased = !now && IsPressed;
        IsPressed = now;
        Value = enabled && !suppressed ? value : 0;
    }

    /// <summary>Forgets the state; a control still held counts again only once it has been let go.</summary>
    internal void Clear()
    {
        IsPressed = WasPressed = WasReleased = false;
        Value = 0;
        suppressed = true;
    }

    float ReadValue()
    {
        float best = 0;
        foreach (var binding in bindings)
        {
            best = Math.Max(best, binding.Value);
        }
        return best;
    }

    bool ReadHeld()
    {
        foreach (var binding in bindings)
        {
            if (binding.Held)
            {
                return true;
            }
        }
        return false;
    }
}
