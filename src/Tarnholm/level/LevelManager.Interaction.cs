namespace Tarnholm;

public partial class LevelManager
{
    /// <summary>Registers an interactable for the cursor; its reach is in hundredths of a world unit.</summary>
    public void addInteractList(SceneObject a_object, float a_radius, SceneObject? a_highlight, string a_type)
    {
        m_interact_list.Add((a_object, a_radius));
        m_interact_highlight_list.Add((a_highlight, a_radius));
        m_interact_list_type.Add(a_type);
    }

    /// <summary>The nearest available interactable within its reach, with that reach in world units; (none, -1) when none.</summary>
    public (SceneObject? target, float reach) getClosestInteract(Vector3 a_position)
    {
        DropDestroyedInteractables();
        int best = ClosestInteractIndex(a_position);
        return best < 0 ? (null, -1) : (m_interact_list[best].target, m_interact_list[best].radius * 0.01f);
    }

    public HighlightInterface? getClosestInteractHighlight(Vector3 a_position)
    {
        int best = ClosestInteractIndex(a_position);
        return best < 0 ? null : m_interact_highlight_list[best].highlight?.Get<HighlightInterface>();
    }

    public bool isInteractiveAvailable(SceneObject a_object) => a_object.Tag switch
    {
        "BlockInteract" => a_object.Transform.Parent?.Object.Get<Block>() is not { isInactive: true },
        "Lamp" => (a_object.Get<Lamp>() ?? a_object.GetInChildren<Lamp>()) is not { disabled: true },
        "Bell" => a_object.Transform.Parent?.Object.Get<Bell>()?.canUse() != false,
        _ => true,
    };

    /// <summary>
    /// Whether a press at the point may work the interactable with this key: nothing else available lies nearer, so
    /// a press squarely on one of two close things never works the other as well.
    /// </summary>
    public bool isClosestInteractAt(SceneObject a_key, Vector2 a_point) =>
        getClosestInteract(new Vector3(a_point, 0)).target is not { } closest || closest == a_key;

    /// <summary>
    /// Whether a press this frame may work the interactable with this key, measured where it is made: at the finger
    /// while one touches a touch build, else at the cursor. A highlight stays lit as the cursor goes on to a thing
    /// beside it, so a thing asks this before it answers a press that its light alone would take.
    /// </summary>
    public bool isPressFor(SceneObject? a_key)
    {
        if (a_key == null)
        {
            return true;
        }
        Vector2 point;
        if (MenuManager.isTouch && TarnholmInput.hasTouch() != null)
        {
            point = TarnholmInput.touchPoint();
        }
        else if (m_cursor.IsAlive())
        {
            var at = m_cursor.Transform.Position;
            point = new Vector2(at.X, at.Y);
        }
        else
        {
            return true;
        }
        return isClosestInteractAt(a_key, point);
    }

    public bool isInteractableWithinReach((SceneObject? target, float reach) a_interactable, Vector3 a_position) =>
        a_interactable.target.IsAlive() && Planar(a_interactable.target.Transform.Position, a_position) < a_interactable.reach;

    public void moveCursor(Vector3 a_position, float a_time)
    {
        if (m_cursor.IsAlive())
        {
            m_cursor.Transform.Position = a_position;
            m_cursor.m_interact = (null, 0);
        }
        unlockRitual();
    }

    public void unlockRitual()
    {
        if (Runtime.FindFirst<BigBell>() is { } bell)
        {
            bell.m_unlocked = true;
        }
    }

    public void activateBellPointFromName(string a_name, List<object>? a_walkers)
    {
        foreach (var point in m_bell_points.Where(point => point.name == a_name).ToList())
        {
            point.activate();
        }
    }

    int ClosestInteractIndex(Vector3 a_position)
    {
        int best = -1;
        float bestDistance = 0;
        for (int i = 0; i < m_interact_list.Count; i++)
        {
            var (target, radius) = m_interact_list[i];
            // A thing put away (a visit's furniture, say) keeps its place in the list but cannot be used.
            if (!target.IsAlive() || !target.ActiveInHierarchy)
            {
                continue;
            }
            float distance = Planar(target.Transform.Position, a_position);
            if (distance < radius * 0.01f && (best < 0 || distance < bestDistance) && isInteractiveAvailable(target))
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    void DropDestroyedInteractables()
    {
        for (int i = m_interact_list.Count - 1; i >= 0; i--)
        {
            if (!m_interact_list[i].target.IsAlive())
            {
                m_interact_list.RemoveAt(i);
                m_interact_highlight_list.RemoveAt(i);
                m_interact_list_type.RemoveAt(i);
            }
        }
    }

    static float Planar(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
}
