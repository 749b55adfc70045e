/*
 * Runs as a chain of tween completions: the third room's turn calls stand, the black's fade calls
 * thankyouStart, and the last black's fade calls toMenu. Where the object that carries a link is
 * missing, a plain wait of the same length takes its place, so the chain still reaches the menu.
 * HandleAnimationEvent stands outside the chain and is driven by the sleep-walker's clip.
 */
namespace Tarnholm;

/// <summary>
/// The closing scene in the apartment: the rooms turn into place while the black opens, the other figures vanish
/// and the sleep-walker gets up, the thank-you texts show one after another, and the game returns to the main menu
/// with fresh audio and input managers. The saved progress is cleared as the scene starts.
/// </summary>
public class Apartment : Component
{
    [SceneField] public Sprite? black;
    [SceneField] public SpriteAnimator? zaduz;
    [SceneField] public List<SpriteAnimator> other_figures = [];
    [SceneField] public SceneObject? apartment;
    [SceneField] public SceneObject? apartment2;
    [SceneField] public SceneObject? apartment3;
    [SceneField] public Sprite? last_black;
    [SceneField] public List<Sprite> thankyou = [];

    public SceneObject? m_audio_listener;
    public SceneObject? audioManager;

    public const float TurnSeconds = 10;
    public const float TextEvery = 3;

    protected override void OnStart()
    {
        m_audio_listener = Runtime.FindWithTag("AudioListener");
        // This must come before the Play below, because StorySound plays nothing until an object
        // tagged AudioManager exists.
        audioManager = StorySound.PlaceAudioManager(Runtime);
        StorySound.Play("apartment");
        black?.FadeTo(0, TurnSeconds).Ease(Ease.Linear);
        TurnTheRooms();
        if (zaduz != null)
        {
            zaduz.FrameEventHandler = HandleAnimationEvent;
        }
        Save.clearSave();
        last_black?.FadeTo(0, 1).Ease(Ease.Linear);
    }

    void TurnTheRooms()
    {
        Turn(apartment);
        Turn(apartment2);
        (Turn(apartment3) ?? Tweens.Wait(Object, TurnSeconds)).OnComplete(stand);
    }

    /// <summary>
    /// Returns null for a missing room, which lets the caller put a wait in its place.
    /// </summary>
    static Tween? Turn(SceneObject? a_room) => a_room?.Transform.LocalRotateTo(0, TurnSeconds).Ease(Ease.OutSine);

    public void stand()
    {
        foreach (var figure in other_figures)
        {
            if (figure.Object.Get<Sprite>() is { } sprite)
            {
                sprite.Color = sprite.Color.WithAlpha(0);
            }
        }
        zaduz?.Play("ZaduzFallScaredStand");
        (black?.FadeTo(1, 4) ?? Tweens.Wait(Object, 4)).Delay(2).Ease(Ease.Linear).OnComplete(thankyouStart);
    }

    public void HandleAnimationEvent(SpriteAnimator a_animator, SpriteClip a_clip, int a_frame)
    {
        // The comparison is case-sensitive: the event text starts with a small z, while the clip
        // played in stand starts with a capital.
        if (a_clip.Frames[a_frame].EventText != "zaduzFallScaredStand" || zaduz == null)
        {
            return;
        }
        var scale = zaduz.Transform.LocalScale;
        // Negating X mirrors the figure, 1 becoming -1, while Y and Z keep their values; the idle
        // clip then plays mirrored.
        zaduz.Transform.LocalScale = scale with { X = -scale.X };
        zaduz.Play("ZaduzIdle");
    }

    public void thankyouStart()
    {
        if (Object.Get<TiltShift>() is { } blur)
        {
            Tweens.To(blur, () => blur.Area, value => blur.Area = value, 0, 1).Ease(Ease.Linear);
        }
        for (int k = 0; k < thankyou.Count; k++)
        {
            // Text k appears almost at once after 3 * k seconds, so at 0, 3, 6 and so on; none is
            // faded out again here.
            thankyou[k].FadeTo(1, 0.01f).Delay(TextEvery * k).Ease(Ease.Linear);
        }
        // With four texts the wait is 12 seconds; the last one shows at 9 and so has 3 seconds
        // before the black starts. An empty list gives no wait.
        float wait = TextEvery * thankyou.Count;
        var last = (last_black?.FadeTo(1, 2) ?? Tweens.Wait(Object, 2)).Delay(wait).Ease(Ease.Linear);
        // The sound's 1.9 seconds are just under the black's 2, so a fade that begins with the
        // black is over before toMenu destroys the audio manager.
        last.OnStart(() => StorySound.FadeOutAndStop("apartment", 1.9f)).OnComplete(toMenu);
    }

    public void toMenu()
    {
        if (Runtime.FindWithTag("AudioManager") != null)
        {
            // The playlists are stopped while their objects still exist. The input devices go only
            // together with an audio manager, but the menu is loaded in either case.
            Mixer.Current.StopAllPlaylists();
            DestroyTagged("PlaylistHolder");
            DestroyTagged("AudioManager");
            DestroyTagged("InputDevices");
        }
        Runtime.LoadScene("main_menu");
    }

    void DestroyTagged(string a_tag) => Runtime.FindWithTag(a_tag)?.Destroy();
}
