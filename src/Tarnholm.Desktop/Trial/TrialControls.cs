namespace Tarnholm.Desktop;

/// <summary>
/// Trial scene only: the pointer moves the cursor, and keys switch the screen effects so each can be seen:
/// B blur, T tilt-shift, F fish-eye, G grading, V vignette.
/// </summary>
public sealed class TrialControls : Component
{
    public required Camera Camera { get; init; }

    public required Transform Cursor { get; init; }

    protected override void OnFrame()
    {
        FollowPointer();
        var effects = Camera.Object;
        Flip(Key.B, () => effects.Get<Blur>()!.Amount = effects.Get<Blur>()!.Amount > 0 ? 0 : 6);
        Flip(Key.T, () => effects.Get<TiltShift>()!.Area = effects.Get<TiltShift>()!.Area > 0 ? 0 : 12);
        Flip(Key.F, () => effects.Get<FishEye>()!.X = effects.Get<FishEye>()!.Y = effects.Get<FishEye>()!.X > 0 ? 0 : 0.35f);
        Flip(Key.G, () => effects.Get<ColorGrading>()!.Blend = effects.Get<ColorGrading>()!.Blend > 0 ? 0 : 1);
        Flip(Key.V, () => effects.Get<Vignette>()!.Intensity = effects.Get<Vignette>()!.Intensity > 0 ? 0 : 0.8f);
    }

    static void Flip(Key key, Action change)
    {
        if (Input.WasKeyPressed(key))
        {
            change();
        }
    }

    void FollowPointer()
    {
        var eye = Camera.Transform.Position;
        float scale = Camera.PixelsPerUnit * Camera.Zoom;
        var screen = Input.MousePosition - new Vector2(Camera.ScreenWidth / 2, Camera.ScreenHeight / 2);
        Cursor.Position = new Vector3(eye.X + screen.X / scale, eye.Y + screen.Y / scale, Cursor.Position.Z);
    }
}
