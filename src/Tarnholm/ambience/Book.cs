/*
 * Keeps a book floating through a chain of tweens. startAnimation lifts it once, then moveUp and
 * moveDown each start the other on completion. The turnOff flag is read only in moveUp, so a
 * request to stop takes effect at the low point of a bob, where Settle takes over.
 */
namespace Tarnholm;

/// <summary>
/// A book that rises, tilts and bobs in the air, its shadow paling on the ground below, until it is told to settle;
/// settling hands the hero his animation back.
/// </summary>
public sealed partial class Book : Component
{
    const float FirstRise = 0.5f;

    [SceneField] public float move = 0.5f;
    [SceneField] public bool startDirect;
    [SceneField] public bool turnOff;
    [SceneField] public float turnOffTimer = -1;
    [SceneField] public Sprite? turnOffSprite;
    [SceneField] public float startTimeOverride = -1;
    [SceneField] public List<Sprite> fade_out_on_complete = [];
    [SceneField] public List<SceneObject> add_pulse = [];
    [SceneField] public List<Sprite> set_full_alpha = [];

    public Sprite? shadow;
    public bool first = true;
    public Vector3 start_pos;

    protected override void OnStart()
    {
        var sprites = Object.GetAllInChildren<Sprite>(includeInactive: true);
        // Needs two sprites or more: the second found serves as the shadow, and is detached so
        // that it does not rise and tilt with the book.
        if (sprites.Count >= 2)
        {
            shadow = sprites[1];
            shadow.Transform.SetParent(null);
        }
        start_pos = Transform.Position;
        if (startDirect)
        {
            startAnimation();
        }
        if (turnOffTimer > 0)
        {
            // Only raises the flag; a move already under way finishes first.
            After(turnOffTimer, turnOffNow);
        }
    }

    /// <summary>Rises half a unit, tilting to one side, then bobs.</summary>
    public void startAnimation()
    {
        foreach (var thing in add_pulse.Where(thing => thing.IsAlive()))
        {
            var pulse = thing.Add<Pulse>();
            pulse.speed = 3;
        }
        foreach (var sprite in set_full_alpha.Where(sprite => sprite.IsAlive()))
        {
            sprite.Color = sprite.Color.WithAlpha(1);
        }
        float seconds = RiseSeconds();
        Transform.MoveY(Transform.Position.Y + FirstRise, seconds).Ease(Ease.InOutQuad).OnComplete(moveUp);
        // Leans 10 to 15 either way, never close to upright.
        float tilt = Chance.Value < 0.5f ? Chance.Range(10f, 15f) : Chance.Range(-15f, -10f);
        Transform.LocalRotateTo(tilt, seconds).Ease(Ease.InOutQuad);
    }

    public void turnOffNow() => turnOff = true;

    public void moveUp()
    {
        if (turnOff)
        {
            Settle();
            return;
        }
        float seconds = RiseSeconds();
        Transform.MoveY(Transform.Position.Y + move, seconds).Ease(Ease.InOutQuad).OnComplete(moveDown);
        // Pales further the higher the bob: a move of 0.5 leaves alpha 0.5, a move of 1 hides the
        // shadow.
        shadow?.FadeTo(1 - move, seconds).Ease(Ease.Linear);
        // Cleared after use, so a positive override times the initial rise and the first upward
        // bob; later ones draw 2.2 to 2.7 seconds.
        startTimeOverride = -1;
    }

    public void moveDown()
    {
        float seconds = 2 + Chance.Range(0.2f, 0.7f);
        Transform.MoveY(Transform.Position.Y - move, seconds).Ease(Ease.InOutQuad).OnComplete(moveUp);
        shadow?.FadeTo(1, seconds).Ease(Ease.Linear);
        first = false;
    }

    float RiseSeconds() => startTimeOverride > 0 ? startTimeOverride : 2 + Chance.Range(0.2f, 0.7f);
}
