namespace Tarnholm;

/// <summary>One stage of an authored close-up: the action components on its object, played together.</summary>
public class OSFStage : Component
{
    [SceneField] public OSFPrefabBase? osf_base;

    public List<OSFActionBase> actions = [];
    public List<Tween?> tweens = [];

    /// <summary>Plays every action; answers the tween of the shortest one, the earliest among equals.</summary>
    public Tween? play()
    {
        actions.AddRange(Object.GetAll<OSFActionBase>());
        Log.Info("Play Action " + actions.Count);
        tweens.Clear();
        Tween? shortest = null;
        float best = float.MaxValue;
        foreach (var action in actions)
        {
            var tween = Runtime.Find(action.sprite_name)?.Get<Sprite>() is { } sprite ? action.play(sprite) : null;
            tweens.Add(tween);
            if (action.duration < best)
            {
                (shortest, best) = (tween, action.duration);
            }
        }
        return shortest;
    }

    public void newAction(string a_type)
    {
    }
}
