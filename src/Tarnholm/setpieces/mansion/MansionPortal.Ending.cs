namespace Tarnholm;

public partial class MansionPortal
{
    /// <summary>At the end of a block's move in the dark: true, and the block is pulled in, on an end trigger.</summary>
    public bool updateEndTriggers(Block a_block)
    {
        string name = a_block.m_current_tile?.tile_data.name ?? "";
        bool inDarkness = name.Contains("blockInDarkness", StringComparison.Ordinal);
        if (!name.Contains("trigger", StringComparison.Ordinal) && !inDarkness)
        {
            return false;
        }
        if (name.Contains("Left", StringComparison.Ordinal))
        {
            a_block.fromRight = false;
            Opaque(a_block.block_dir_right);
        }
        else if (name.Contains("Right", StringComparison.Ordinal) || inDarkness)
        {
            Opaque(a_block.block_dir_left);
        }
        a_block.pulled_by_portal = true;
        a_block.mansion_portal = block_to;
        Manager?.playSound("lastportal");
        Sleeper.Play("ZaduzScaredIdleStart");
        return true;
    }

    static void Opaque(SpriteAnimator? a_marker)
    {
        if (a_marker?.Object.Get<Sprite>() is { } marker)
        {
            marker.Color = LevelManager.spriteColor(marker, false);
        }
    }

    /// <summary>Fades the portal's layers out, last layer first; the wait returned ends with the fade.</summary>
    public Tween fadeOutPortal()
    {
        Chain(Reversed(portal_front), 0);
        Chain(Reversed(portal_back), 0);
        portal_fg?.ColorTo(new Color(1, 1, 1, 0), LayerSeconds).Ease(Ease.Linear);
        return Transform.MoveBy(Vector3.Zero, LayerSeconds * portal_front.Count).Relative();
    }

    /// <summary>Places the portal's frame over the block and fades its layers in; the wait returned ends with the fade.</summary>
    public Tween fadeInPortal(Block a_b)
    {
        if (portal_front.Count > 0 && portal_front[0].Transform.Parent is { } frame)
        {
            frame.LocalScale = new Vector3(1.2f, 1.2f, 1);
            var at = a_b.Transform.Position;
            frame.Position = new Vector3(at.X + 0.41f, at.Y + 1.62f, 0);
        }
        Chain(portal_front, 1);
        Chain(portal_back, 1);
        portal_fg?.ColorTo(new Color(1, 1, 1, 1), LayerSeconds).Delay(Math.Max(0, LayerSeconds * portal_front.Count - 1)).Ease(Ease.Linear);
        return Transform.MoveBy(Vector3.Zero, LayerSeconds * portal_front.Count).Relative();
    }

    static List<Sprite> Reversed(List<Sprite> a_layers) => Enumerable.Reverse(a_layers).ToList();

    static void Chain(List<Sprite> a_layers, float a_alpha, int a_from = 0)
    {
        if (a_from >= a_layers.Count)
        {
            return;
        }
        a_layers[a_from].ColorTo(new Color(1, 1, 1, a_alpha), LayerSeconds).Ease(Ease.Linear)
            .OnComplete(() => Chain(a_layers, a_alpha, a_from + 1));
    }
}
