namespace Tarnholm;

/// <summary>The named callbacks of the first underground cave: the entrance, and the return that opens it another way.</summary>
public abstract partial class ZaduzPathBase
{
    void RegisterCaveCallbacks()
    {
        (string, Action<string>)[] table =
        [
            ("undergroundSecond", undergroundSecond), ("toggleFirstUnderground", toggleFirstUnderground),
            ("undergroundEntrance", undergroundEntrance), ("undergroundBox", undergroundBox),
        ];
        foreach (var (name, action) in table)
        {
            addCallback(name, action);
        }
    }

    /// <summary>Holds him where he came down and shuts the tile "firstTile" behind him.</summary>
    public void undergroundEntrance(string a_argument)
    {
        if (zaduz.zaduz_walk is { } walk)
        {
            walk.dontUpdate = true;
        }
        disableTile("firstTile");
    }

    /// <summary>Block moves and block lights stop, or again start, changing his route.</summary>
    public void toggleFirstUnderground(string a_argument)
    {
        ClearMessage();
        zaduz.canAffect = !zaduz.canAffect;
    }

    /// <summary>Back in the cave, the cursor has its light at once.</summary>
    public void undergroundSecond(string a_argument)
    {
        setAbility("light_block=true");
        manager.m_cursor?.instantUpgrade(true);
    }
}
