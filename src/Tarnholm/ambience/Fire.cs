namespace Tarnholm;

/// <summary>A fire that sends sparks up from itself for ever: <see cref="num_sparks"/> copies of the "PowerParticle" prefab.</summary>
public sealed class Fire : Component
{
    static readonly Vector2 Rise = new(0, 1.5f);

    [SceneField] public int num_sparks = 6;

    public List<PowerParticle> sparks = [];

    protected override void OnStart()
    {
        for (int i = 0; i < num_sparks; i++)
        {
            if (Runtime.Resources.Instantiate("PowerParticle") is not { } made)
            {
                return;
            }
            var spark = made.Get<PowerParticle>() ?? made.Add<PowerParticle>();
            // The sparks fly in the fire's own place in the scene, not over it on the cursor's layer.
            made.Layer = Object.Layer;
            made.Transform.SetParent(Transform);
            sparks.Add(spark);
            spark.launch(Object, Rise, true, 1, PowerParticle.SPAWN_OFFSET.MIDDLE, true);
        }
    }
}
