namespace Tarnholm;

/// <summary>A black drop that stretches down when the clip of the thing it hangs from ends; all drops stretch together.</summary>
public sealed class HangingBlackDrop : Component
{
    public static List<HangingBlackDrop> allBlackDrops = [];

    [SceneField] public SpriteAnimator? parent_anim;
    [SceneField] public float start_delay;
    [SceneField] public bool start_parent;

    protected override void OnStart()
    {
        allBlackDrops.Add(this);
        if (parent_anim != null)
        {
            parent_anim.CompletedHandler = (_, _) => StretchAll();
        }
    }

    public void startScale()
    {
        var sprite = Object.Get<Sprite>();
        var scale = Transform.LocalScale;
        Transform.ScaleTo(scale with { Y = 2 }, Chance.Range(2f, 3f)).Delay(start_delay).Ease(Ease.Linear)
            .OnStart(() =>
            {
                if (sprite.IsAlive())
                {
                    sprite.Color = Color.White;
                }
            });
    }

    // Drops of an earlier scene stay in the list after their objects are gone: they leave it here.
    static void StretchAll()
    {
        allBlackDrops.RemoveAll(drop => !drop.IsAlive());
        foreach (var drop in allBlackDrops.ToArray())
        {
            drop.startScale();
        }
    }
}
