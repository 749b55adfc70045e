namespace Tarnholm;

/// <summary>
/// The close of the first act: two end texts in the player's language, the black opening on the sleep-walker who
/// gets up frightened, the act's achievement, black again, and back to the main menu.
/// </summary>
public class Act1End : Component
{
    [SceneField] public Sprite? black;
    [SceneField] public SpriteAnimator? zaduz;
    [SceneField] public Sprite? end_text_1;
    [SceneField] public Sprite? end_text_2;
    [SceneField] public List<Sprite> end_text_1_all = [];
    [SceneField] public List<Sprite> end_text_2_all = [];
    [SceneField] public string achievement_id = "tarnholm.act_one";

    public SceneObject? audioManager;
    public SceneObject? m_audio_listener;

    public const int ClosedGate = 3;

    protected override void OnStart()
    {
        m_audio_listener = Runtime.FindWithTag("AudioListener");
        audioManager = StorySound.PlaceAudioManager(Runtime);
        ChooseTexts();
        FadeTo(end_text_1, 1, 1, 2).OnComplete(HideFirstText);
        Save.SetInt("gateState", ClosedGate);
    }

    void ChooseTexts()
    {
        if (MenuManager.loc_manager?.getLocLanguage(MenuManager.language) is not { } language)
        {
            return;
        }
        end_text_1 = InLanguage(end_text_1_all, language) ?? end_text_1;
        end_text_2 = InLanguage(end_text_2_all, language) ?? end_text_2;
    }

    static Sprite? InLanguage(List<Sprite> a_texts, LocLanguage a_language) => a_texts.Find(text =>
        text.Name.Contains(a_language.Name, StringComparison.Ordinal)
        || (a_language.language_name_alt.Length > 0 && text.Name.Contains(a_language.language_name_alt, StringComparison.Ordinal)));

    void HideFirstText() => FadeTo(end_text_1, 0, 1, 3).OnComplete(OpenTheScene);

    void OpenTheScene() => FadeTo(black, 0, 2, 1).OnComplete(WakeHim);

    void WakeHim()
    {
        ReportAchievement();
        FadeTo(black, 1, 2, 5).OnComplete(end);
        Tweens.Wait(Object, 3.5f).OnComplete(() => zaduz?.Play("ZaduzFallScaredStand"));
    }

    void ReportAchievement() =>
        GameServices.Achievements.Report(achievement_id, 100, _ => Log.Info("Achievement " + achievement_id));

    public void end() => FadeTo(end_text_2, 1, 1, 0).OnComplete(HideSecondText);

    void HideSecondText() => FadeTo(end_text_2, 0, 1, 3).OnComplete(SilenceAndLeave);

    // The music is stopped and given its volume back, so that the next scene that plays it is heard.
    void SilenceAndLeave() => StorySound.FadeOutAndStop("apartment", 2, () => Runtime.LoadScene("main_menu"));

    /// <summary>A fade of a sprite's alpha; a sprite the scene lacks still waits out the time, so the sequence goes on.</summary>
    Tween FadeTo(Sprite? a_sprite, float a_alpha, float a_seconds, float a_delay) =>
        (a_sprite?.FadeTo(a_alpha, a_seconds) ?? Tweens.Wait(Object, a_seconds)).Delay(a_delay).Ease(Ease.Linear);
}
