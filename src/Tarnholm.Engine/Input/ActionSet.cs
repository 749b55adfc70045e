namespace Tarnholm.Engine;

/// <summary>
/// Named actions bound to device controls, updated every frame by <see cref="Input.NextFrame"/>. A set belongs
/// to no scene: it lives until <see cref="Destroy"/>.
/// </summary>
public sealed class ActionSet
{
    readonly Dictionary<string, ButtonAction> buttons = new(StringComparer.Ordinal);
    readonly Dictionary<string, TwoAxisAction> axes = new(StringComparer.Ordinal);
    bool enabled = true;

    public ActionSet(string name = "Actions")
    {
        Name = name;
        Input.Join(this);
    }

    public string Name { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>A disabled set reads as nothing held; a control held when it is enabled again counts once let go.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled != value)
            {
                enabled = value;
                ClearState();
            }
        }
    }

    public IEnumerable<ButtonAction> Buttons => buttons.Values;

    public IEnumerable<TwoAxisAction> TwoAxes => axes.Values;

    /// <summary>The button action of that name, made on first use.</summary>
    public ButtonAction Button(string name)
    {
        if (!buttons.TryGetValue(name, out var action))
        {
            buttons[name] = action = new ButtonAction(name);
        }
        return action;
    }

    /// <summary>The two-axis action of that name, made on first use.</summary>
    public TwoAxisAction TwoAxis(string name)
    {
        if (!axes.TryGetValue(name, out var action))
        {
            axes[name] = action = new TwoAxisAction(name);
        }
        return action;
    }

    public ButtonAction? FindButton(string name) => buttons.GetValueOrDefault(name);

    public TwoAxisAction? FindTwoAxis(string name) => axes.GetValueOrDefault(name);

    /// <summary>Forgets every action's state: nothing is held, and a control still held must be let go to count again.</summary>
    public void ClearState()
    {
        foreach (var action in buttons.Values)
        {
            action.Clear();
        }
        foreach (var action in axes.Values)
        {
            action.Clear();
        }
    }

    /// <summary>Takes the set out of the input; its actions read as nothing from now on.</summary>
    public void Destroy()
    {
        if (!IsDestroyed)
        {
            IsDestroyed = true;
            ClearState();
            Input.Leave(this);
        }
    }

    internal void Update()
    {
        foreach (var action in buttons.Values)
        {
            action.Update(enabled);
        }
        foreach (var action in axes.Values)
        {
            action.Update(enabled);
        }
    }
}
