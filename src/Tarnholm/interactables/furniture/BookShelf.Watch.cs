namespace Tarnholm;

public sealed partial class BookShelf
{
    /// <summary>An idle character turns to face the piece once it has moved to another tile.</summary>
    void TurnTheCharacter()
    {
        var animation = Zaduz.inst?.zaduz_walk?.m_zaduz_animation;
        if (runningForSign || animation == null || !animation.isIdling() || last_checked_tile == null || current_tile == null
            || last_checked_tile.index == current_tile.index)
        {
            return;
        }
        last_checked_tile = current_tile;
        var walk = Zaduz.inst!.zaduz_walk!.Transform;
        var piece = current_tile.tile_data.position;
        var at = walk.Position;
        if (at.X == piece.X || at.Y == piece.Y)
        {
            return;
        }
        walk.LocalScale = piece.X > at.X ? new Vector3(-1, 1, 1) : new Vector3(1, 1, 1);
        animation.m_animated_sprite?.Play(piece.Y > at.Y ? animation.IdleAnimation : animation.IdleBackAnimation);
    }

    /// <summary>While a sign shows, an idle character walks once to the waypoint nearest the piece to look at it.</summary>
    void RunForSign()
    {
        var animation = Zaduz.inst?.zaduz_walk?.m_zaduz_animation;
        var here = CurrentLevel?.getZaduzTile();
        if (runningForSign || !sign.IsAlive() || sign!.Color.A <= 0.9f || animation == null || !animation.isIdling() || here == null)
        {
            return;
        }
        if (lastSignTile?.index == here.index)
        {
            return;
        }
        lastSignTile = here;
        chooseClosestWaypoint(false);
        if (ShouldWalkTo(closest_tile) is >= 1 and <= WaypointReach)
        {
            WalkToWaypoint(closest_tile!);
            runningForSign = true;
            return;
        }
        closest_tile = null;
    }
}
