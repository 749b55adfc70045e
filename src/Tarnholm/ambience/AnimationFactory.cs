namespace Tarnholm;

/// <summary>Plays short self-ending animations (splashes, puffs) anywhere, from a pool of copies of one prefab that only grows.</summary>
public sealed class AnimationFactory : Component
{
    [SceneField] public int prewarm;
    [SceneField, RefersTo(ContentKind.Prefab)] public string animation_prefab_name = "";

    public List<AnimationFactoryContainer> animations = [];

    protected override void OnStart()
    {
        for (int i = 0; i < prewarm; i++)
        {
            MakeCopy();
        }
    }

    /// <summary>Plays a clip at a world point (the empty name plays the default clip).</summary>
    public void playAt(Vector3 a_position, string a_animation) => animation()?.play(a_position, a_animation);

    /// <summary>The first idle copy, or a new one when all are busy; null only when the prefab makes no animator.</summary>
    public AnimationFactoryContainer? animation() => animations.Find(container => !container.isActive) ?? MakeCopy();

    AnimationFactoryContainer? MakeCopy()
    {
        var animator = Runtime.Resources.Instantiate(animation_prefab_name)?.GetInChildren<SpriteAnimator>(includeInactive: true);
        if (animator == null)
        {
            return null;
        }
        var container = new AnimationFactoryContainer(animator);
        animations.Add(container);
        return container;
    }
}
