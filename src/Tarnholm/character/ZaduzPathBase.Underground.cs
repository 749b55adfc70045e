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

    /// <summary>Shuts the tile "firstTile" behind him where he came down; he stays there until he has stood up.</summary>
    public void undergroundEntrance(string a_argument)
    {
        // As the start callback this runs before the level's first frame. Lying there, he is held by his lying
        // start until he stands up; a hold set here would stop that frame before he lay down, and nothing would
        // ever end it. Standing, he is not held at all.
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
