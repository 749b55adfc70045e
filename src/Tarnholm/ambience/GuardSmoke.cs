namespace Tarnholm;

/// <summary>Smoke that drifts slowly up and to the left for a few minutes, each of its puffs bobbing on its own.</summary>
public sealed class GuardSmoke : Component
{
    const float DriftEnds = 22.34f;

    [SceneField] public float distance;

    protected override void OnStart()
    {
        var puffs = Object.GetAllInChildren<Sprite>(includeInactive: true);
        if (puffs.Count < 2)
        {
            return;
        }
        foreach (var puff in puffs)
        {
            var bob = puff.Object.Add<MoveUpDown>();
            bob.move = 0.2f;
            bob.speed_val = new(0.05f, 0.1f);
            bob.doMove();
        }
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        distance += 0.1f * dt;
        if (distance <= DriftEnds)
        {
            Transform.Position += new Vector3(-0.1f * dt, 0.05f * dt, 0);
        }
    }
}
