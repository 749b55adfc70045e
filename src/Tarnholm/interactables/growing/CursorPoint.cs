namespace Tarnholm;

/// <summary>Where the player's cursor points now, for the things that test it against their own shapes.</summary>
static class CursorPoint
{
    /// <summary>The cursor's world x and y; a point inside nothing when the level has no cursor.</summary>
    public static Vector2 Now()
    {
        var cursor = LevelManager.instance?.m_cursor;
        return cursor.IsAlive() ? new Vector2(cursor!.Transform.Position.X, cursor.Transform.Position.Y) : new Vector2(float.NaN);
    }
}
