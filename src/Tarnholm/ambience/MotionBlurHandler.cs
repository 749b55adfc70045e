/*
 * Each frame advances the copy timer, measures the speed, and then either adds a trail copy or
 * drops one. Above startSpeed, AddCopy runs when the timer allows it and fewer than maxCopies
 * exist. At or below it, DropNewestCopy hands one copy a frame to its FadeInTime. The running
 * offset, alpha and layer are shared by both paths: each new copy steps them on, and they return
 * to their starting values when the list empties.
 */
namespace Tarnholm;

/// <summary>
/// A trail of fading copies behind a sprite while its object moves fast enough; when it slows the copies go,
/// the newest first, one a frame. The object's speed is measured from its movement between frames.
/// </summary>
public sealed class MotionBlurHandler : Component
{
    [SceneField] public bool front = true;
    [SceneField] public float startSpeed = 0.005f;
    [SceneField] public float copyFadeTime = 0.1f;
    [SceneField] public float maxCopies = 5;
    [SceneField] public float offsetCopies = 0.01f;
    [SceneField] public float timeBetweenCopies = 0.02f;
    [SceneField] public float initAlpha = 0.5f;
    [SceneField] public float alphaOffset = 0.15f;
    [SceneField] public string fadeMaterial = "";

    public Sprite? trailMotionSpriteObject;
    public Sprite? _mySprite;
    public float _timer;
    public bool _createNow;
    public int _currentCopies;
    public int _currentLayer;
    public Vector3 _currentOffset;
    public float _currentAlpha = 1;
    public List<SceneObject> _copyList = [];

    Vector3 lastPosition;

    /// <summary>World units a second, from the last frame's movement.</summary>
    public Vector3 Velocity { get; private set; }

    protected override void OnStart()
    {
        _copyList = [];
        _currentOffset = Vector3.Zero;
        _currentAlpha = initAlpha;
        _mySprite = Object.Get<Sprite>();
        lastPosition = Transform.Position;
    }

    protected override void OnFrame()
    {
        trailMotionSpriteObject = _mySprite;
        // Runs before the speed test, which reads _createNow in the same frame.
        CountToNextCopy();
        MeasureVelocity();
        if (Velocity.Length() > startSpeed)
        {
            if (maxCopies > _currentCopies && _createNow)
            {
                AddCopy();
            }
        }
        else if (_copyList.Count > 0)
        {
            DropNewestCopy();
        }
    }

    void CountToNextCopy()
    {
        // The flag holds for a single frame, since the reset timer clears it on the next one. With
        // 0.02 seconds between copies and frames of 1/60 second, two frames count and the third
        // allows a copy.
        if (_timer <= timeBetweenCopies)
        {
            _createNow = false;
            _timer += Clock.DeltaTime;
        }
        else
        {
            _createNow = true;
            _timer = 0;
        }
    }

    void MeasureVelocity()
    {
        var now = Transform.Position;
        float dt = Clock.DeltaTime;
        // A frame of zero length counts as standing still, which avoids dividing by zero.
        Velocity = dt > 0 ? (now - lastPosition) / dt : Vector3.Zero;
        lastPosition = now;
    }

    void AddCopy()
    {
        if (_mySprite == null)
        {
            return;
        }
        // Only X and Z movement pushes the copies back; straight vertical movement adds no offset.
        // The zero check keeps Normalize from yielding NaN.
        var flat = new Vector3(Velocity.X, 0, Velocity.Z);
        _currentOffset += (flat.LengthSquared() > 0 ? Vector3.Normalize(flat) : Vector3.Zero) * offsetCopies;
        // Lowered before use, so with the defaults the first copy gets 0.35 and the second 0.2.
        _currentAlpha -= alphaOffset;
        var copy = new SceneObject(Object.Name + " trail");
        // The offset is taken in the parent's space and then turned into a world position; without
        // a parent the local position already is one.
        copy.Transform.Position = Transform.Parent?.TransformPoint(Transform.LocalPosition - _currentOffset) ?? Transform.LocalPosition - _currentOffset;
        copy.Transform.Angle = Transform.Angle;
        var sprite = copy.Add(new Sprite { Collection = _mySprite.Collection, SpriteName = _mySprite.SpriteName, Scale = _mySprite.Scale, FlipX = _mySprite.FlipX, Color = _mySprite.Color, Material = _mySprite.Material });
        _copyList.Add(copy);
        _currentCopies++;
        // The layer's sign follows front: the first copy's sorting offset is -0.0001 with it and
        // 0.0001 without.
        _currentLayer += front ? 1 : -1;
        sprite.SortingOffset = -_currentLayer * 0.0001f;
        copy.Add<FadeInTime>().SetInitAlpha(_currentAlpha, this);
        copy.Transform.SetParent(Transform);
    }

    void DropNewestCopy()
    {
        // The copy leaves the list before it fades, so its slot is free while it may still be
        // visible.
        var newest = _copyList[^1];
        _copyList.RemoveAt(_copyList.Count - 1);
        if (newest.IsAlive())
        {
            newest.Get<FadeInTime>()?.StartFading(copyFadeTime);
        }
        _currentCopies--;
        // The steps start afresh only once all copies are dropped; speeding up earlier continues
        // from the last values.
        if (_copyList.Count == 0)
        {
            _currentOffset = Vector3.Zero;
            _currentLayer = 0;
            _currentAlpha = initAlpha;
        }
    }
}
