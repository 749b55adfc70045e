namespace Tarnholm;

/// <summary>The cursor's abilities in this level, by name: "block", "light_block", "flashLight" and any other.</summary>
public sealed class AbilityManager
{
    public Dictionary<string, bool> abilities = [];

    /// <summary>A temporary ability of the character counts as owned while it lasts.</summary>
    public bool hasAbility(string a_ability) =>
        Zaduz.inst?.tempUpgrade == a_ability || abilities.GetValueOrDefault(a_ability);

    public void setAbility(string a_ability, bool a_value)
    {
        abilities[a_ability] = a_value;
        SaveManager.INST?.setCursorAbility(a_ability, a_value);
        if (a_ability == "block")
        {
            LevelManager.instance?.disableAllBlocks(!a_value, false);
        }
    }
}
