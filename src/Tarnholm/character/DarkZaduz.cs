namespace Tarnholm;

/// <summary>
/// A dark double that copies every step of the character from its own start tile. The tiles it walks onto stay
/// closed to him; when he comes near it he is sent back to its start, and two doubles from different starts that
/// meet both go back to theirs.
/// </summary>
public class DarkZaduz : Component
{
    /// <summary>Within this reach a double meets the character or another double, in world units.</summary>
    public const float Reach = 0.2f;

    public Tile? m_current_tile;
    public Tile? m_last_tile;
    public SpriteAnimator? m_dark_zaduz;
    public Tile? m_start_tile;
    public bool isAlive = true;
    public Tween? moveTween;

    static Level? CurrentLevel => LevelManager.instance?.getCurrentLevel();

    protected override void OnStart()
    {
        Object.Name = "DarkZaduz";
        LevelManager.instance?.m_dark_zaduz.Add(this);
        m_dark_zaduz = Object.Get<SpriteAnimator>();
        m_start_tile = m_current_tile;
        if (m_current_tile != null)
        {
            setPosition(m_current_tile);
        }
        m_dark_zaduz?.Play("ZaduzIdle");
    }

    protected override void OnDestroy() => LevelManager.instance?.m_dark_zaduz.Remove(this);

    public void setPosition(Tile a_tile) => Transform.Position = new Vector3(a_tile.tile_data.position, a_tile.z_value);

    public void resetDarkZaduz()
    {
        moveTween?.Kill();
        moveTween = null;
        if (m_current_tile != null)
        {
            m_current_tile.DISABLED = false;
        }
        m_current_tile = m_start_tile;
        m_last_tile = null;
        if (m_start_tile != null)
        {
            setPosition(m_start_tile);
        }
    }

    public Vector2 vec2Position() => new(Transform.Position.X, Transform.Position.Y);

    public bool isIdling() => m_dark_zaduz?.CurrentClipName is "ZaduzIdle" or "ZaduzIdleBack";

    /// <summary>Turns to the idle that faces the way of the last step.</summary>
    public void completeMove()
    {
        if (m_last_tile == null || m_current_tile == null)
        {
            m_dark_zaduz?.Play("ZaduzIdle");
            return;
        }
        int x = m_current_tile.xIndex, y = m_current_tile.yIndex;
        int lx = m_last_tile.xIndex, ly = m_last_tile.yIndex;
        if (y > ly || x < lx)
        {
            m_dark_zaduz?.Play("ZaduzIdleBack");
        }
        else if (x > lx || y < ly)
        {
            m_dark_zaduz?.Play("ZaduzIdle");
        }
    }

    public virtual void kill()
    {
        Object.SetActive(false);
        if (m_current_tile != null)
        {
            m_current_tile.DISABLED = false;
        }
        isAlive = false;
    }

    /// <summary>Copies one step of the character's: the same grid difference, time, clip and facing.</summary>
    public virtual void moveTile(int a_x, int a_y, float a_speed, string a_animation, float a_scale)
    {
        if (m_current_tile is not { } from)
        {
            return;
        }
        var target = CurrentLevel?.tileFromIndex(from.xIndex + a_x, from.yIndex + a_y, from.tile_data.layer, "");
        if (target == null)
        {
            completeMove();
            return;
        }
        // The character's scale carries his facing; z stays one, or the figure would be flattened away.
        Transform.LocalScale = new Vector3(a_scale, Transform.LocalScale.Y, 1);
        m_dark_zaduz?.Play(a_animation);
        m_last_tile = from;
        m_current_tile = target;
        moveTween = Transform.MoveTo(new Vector3(target.tile_data.position, target.z_value), a_speed).Ease(Ease.Linear);
        target.DISABLED = true;
    }

    protected override void OnFrame()
    {
        if (!isAlive)
        {
            return;
        }
        var clips = Zaduz.inst?.zaduz_walk?.m_zaduz_animation;
        if (!isIdling() && clips != null && (clips.isIdling() || clips.isAtFire()))
        {
            completeMove();
        }
        if (LevelManager.instance?.withinDarkZaduz(Transform.Position, Reach, m_start_tile) is { } other)
        {
            resetDarkZaduz();
            other.resetDarkZaduz();
        }
        SendHimBack();
    }

    void SendHimBack()
    {
        var hero = Runtime.Current.FindWithTag("Zaduz");
        if (hero == null || m_start_tile == null || Zaduz.inst?.zaduz_walk?.m_zaduz_path is not { } path)
        {
            return;
        }
        var at = hero.Transform.Position;
        if (Vector2.Distance(new Vector2(at.X, at.Y), vec2Position()) < Reach)
        {
            path.transportToTile(m_start_tile);
        }
    }
}
