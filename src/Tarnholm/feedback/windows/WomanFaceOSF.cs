namespace Tarnholm;

/// <summary>
/// A picture window that nothing starts: the woman's face, with a second, animated face over it that shows only
/// while its clip plays and brings the level's sharpness back when the clip ends.
/// </summary>
public sealed class WomanFaceOSF(List<string> a_data, TarnholmCamera? a_camera) : StillWindow(a_data, a_camera, Look)
{
    public const string Clip = "WomanFace";

    public static readonly StillLook Look = new("womanface", "woman_face", 0, new(-0.3f, 0.15f), -998) { BySize = true, Scale = new(3, 3, 1), LocksCamera = true };

    public SpriteAnimator? face;
    public Sprite? face_sprite;
    public SceneObject? womanObject;
    public float alpha = 0.7f;
    public float scale = 3;

    public override void init()
    {
        if (isPlaying)
        {
            return;
        }
        base.init();
        womanObject = windowObject;
        var at = womanObject!.Transform.Position;
        face_sprite = MakeSprite("osf_woman_face_1", 0, at with { Z = -999 }, false, 0);
        windowObject = face_sprite.Object;
        windowObject.Name = "OSF";
        windowObject.Transform.LocalScale = new Vector3(scale, scale, 1);
        face = windowObject.Add(new SpriteAnimator { PlayOnStart = false });
        face.CompletedHandler = (_, _) => endAnimation();
    }

    public override bool update()
    {
        if (face != null && face.IsPlayingClip(Clip) && face_sprite != null)
        {
            face_sprite.Color = face_sprite.Color.WithAlpha(alpha);
        }
        return isPlaying;
    }

    public void animate() => face?.Play(Clip);

    public void endAnimation() => LevelManager.instance?.osfManager().blurOut();
}
