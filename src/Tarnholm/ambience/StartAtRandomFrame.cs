namespace Tarnholm;

/// <summary>Starts its clip at a random frame, never the first, so that neighbours do not move in step.</summary>
public sealed class StartAtRandomFrame : Component
{
    [SceneField] public bool autoStart;

    public bool frameHasBeenSet;

    protected override void OnFrame()
    {
        if (frameHasBeenSet || Object.Get<SpriteAnimator>() is not { CurrentClip: { } clip } animator)
        {
            return;
        }
        frameHasBeenSet = true;
        // A clip of one frame has no other frame to start on.
        int frame = clip.FrameCount > 1 ? Chance.Between(1, clip.FrameCount - 1) : 0;
        if (autoStart)
        {
            animator.Play(clip, frame);
        }
        else
        {
            animator.CurrentFrame = frame;
        }
    }
}
