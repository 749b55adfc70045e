/*
 * Runs the language menu from its opening fade to the return to the main menu. OnStart greys the
 * current language and lifts noUpdate once the fade ends; OnFrame then passes each frame to
 * MouseStep or KeyStep, by the last input used. Both share menuIndex, so the keys carry on from
 * where the mouse was. Choose stores the pick and Leave blocks further input, fades out and loads
 * the main menu.
 */
namespace Tarnholm;

/// <summary>
/// The language menu: a button per language, the current one greyed. The mouse hovers and clicks, keys or a pad
/// step and confirm, Option goes back; either way the scene fades to white and the main menu opens on its settings.
/// </summary>
public sealed class LanguageMenu : Component
{
    const float RepeatSeconds = 0.15f;

    /// <summary>The language chosen in this run; it comes before the system language.</summary>
    public static string language_override = "";

    [SceneField] public Sprite? back;
    [SceneField] public Sprite? fade;
    /// <summary>
    /// Matched to languages by position: indicator 2 lights up for button 2. The list may be
    /// shorter than the buttons.
    /// </summary>
    [SceneField] public List<Sprite> language_indicators = [];

    public string current_lang = "";
    public LanguageChooser[] languages = [];
    /// <summary>
    /// Seconds since the last step by key, or -1 when no wait is running.
    /// </summary>
    public float keyPressCooldown = -1;
    /// <summary>
    /// The selected button, or -1 before anything has been selected.
    /// </summary>
    public int menuIndex = -1;
    public bool noUpdate = true;

    protected override void OnStart()
    {
        if (Runtime.FindWithTag("AudioManager") is { } audio && Camera.Main is { } view)
        {
            audio.Transform.Position = view.Transform.Position;
        }
        if (fade != null)
        {
            fade.ColorTo(new Color(1, 1, 1, 0), 1).Ease(Ease.Linear).OnComplete(() => noUpdate = false);
        }
        else
        {
            noUpdate = false;
        }
        current_lang = MenuManager.language;
        languages = [.. Object.GetAllInChildren<LanguageChooser>()];
        foreach (var chooser in languages)
        {
            // Looks for the current language anywhere in the button's name, so a longer name that
            // contains it is greyed too. The grey colour is itself the mark that IsGrey reads
            // later; recolouring a button would make it selectable.
            if (chooser.sprite != null && chooser.Name.Contains(current_lang, StringComparison.Ordinal))
            {
                chooser.sprite.Color = MenuOption.Grey;
            }
        }
        foreach (var indicator in language_indicators)
        {
            MenuSprites.SetAlpha(MenuSprites.Of(indicator), 0);
        }
    }

    protected override void OnFrame()
    {
        if (noUpdate)
        {
            return;
        }
        MenuManager.updateLastInputType();
        switch (MenuManager.lastInputType)
        {
            case "mouse": MouseStep(); break;
            case "keyboard": KeyStep(); break;
        }
    }

    void MouseStep()
    {
        var pointer = MenuPointer.Mouse;
        // With nothing under the pointer the selection falls back to the first button, where the
        // keys then continue.
        menuIndex = 0;
        for (int i = 0; i < languages.Length; i++)
        {
            if (!IsGrey(i) && Under(languages[i].sprite, pointer))
            {
                Highlight(i);
                menuIndex = i;
                if (Input.WasMousePressed(MouseButton.Left))
                {
                    MenuSound.Play("menu_click");
                    Choose(languages[i]);
                    Leave();
                    Press(languages[i].sprite);
                    // Leaves the loop at once, so one click cannot also reach another button or
                    // Back.
                    return;
                }
            }
            else
            {
                Plain(i);
            }
        }
        if (back == null)
        {
            return;
        }
        if (!Under(back, pointer))
        {
            back.Transform.LocalScale = Vector3.One;
            return;
        }
        back.Transform.LocalScale = new Vector3(1.2f);
        if (Input.WasMousePressed(MouseButton.Left))
        {
            MenuSound.Play("menu_click");
            Leave();
            Press(back);
        }
    }

    void KeyStep()
    {
        if (keyPressCooldown >= 0)
        {
            keyPressCooldown += Clock.DeltaTime;
            // The wait holds back confirm and Option as well as steps. At 0.1 seconds a frame, the
            // first frame after a step stops here and the second, at 0.2, goes on.
            if (keyPressCooldown < RepeatSeconds)
            {
                return;
            }
            keyPressCooldown = -1;
        }
        var stick = TarnholmInput.Stick;
        if (Pushed(TarnholmInput.KeyUp) || Pushed(stick.Up))
        {
            Step(-1);
        }
        else if (Pushed(TarnholmInput.KeyDown) || Pushed(stick.Down))
        {
            Step(1);
        }
        // The upper bound matters when there are no buttons, since MouseStep sets the index to 0
        // even then.
        if (TarnholmInput.Activate.WasPressed && menuIndex != -1 && menuIndex < languages.Length)
        {
            MenuSound.Play("menu_click");
            Choose(languages[menuIndex]);
            Leave();
            Press(languages[menuIndex].sprite);
            if (menuIndex < language_indicators.Count)
            {
                MenuSprites.SetAlpha(MenuSprites.Of(language_indicators[menuIndex]), 0);
            }
        }
        if (TarnholmInput.Option.WasPressed)
        {
            MenuSound.Play("menu_click");
            // Goes back without calling Choose, so the stored language stays as it was.
            Leave();
        }
    }

    /// <summary>Steps to the next button that is not greyed; with none to step to, the selection stays as it is.</summary>
    void Step(int direction)
    {
        MenuSound.Play("menu_click");
        keyPressCooldown = 0;
        int count = languages.Length;
        if (count == 0)
        {
            return;
        }
        // With no selection, stepping down begins at the first button and up at the last: of 5
        // buttons, down starts from 4 and wraps to 0, up starts from 0 and wraps to 4.
        int from = menuIndex == -1 ? (direction < 0 ? 0 : count - 1) : menuIndex;
        for (int tries = 1; tries <= count; tries++)
        {
            // The remainder of a negative number is negative in C#, so the count is added before
            // the second remainder: from 0 up among 5 gives -1, then 4.
            int at = ((from + direction * tries) % count + count) % count;
            if (!IsGrey(at))
            {
                // The old button is reset before the new one is lit. When the search comes round
                // to the same button, the other order would leave it unlit.
                if (menuIndex != -1)
                {
                    Plain(menuIndex);
                }
                else
                {
                    Plain(0);
                }
                menuIndex = at;
                Highlight(at);
                return;
            }
        }
    }

    public static void Choose(LanguageChooser chooser)
    {
        // The button's object name is the stored value, so renaming the object changes what is
        // saved.
        language_override = chooser.Name;
        Save.SetString("languageOverride", language_override);
        Preferences.Save();
    }

    void Leave()
    {
        // Blocks input during the fade, so a second press cannot start another exit.
        noUpdate = true;
        var done = () =>
        {
            // Both values are set before the scene loads, so that the main menu finds them when it
            // starts.
            MenuManager.fromLevelMenu = true;
            MenuManager.menuOverride = "Settings";
            Runtime.LoadScene("main_menu");
        };
        if (fade != null)
        {
            fade.ColorTo(Color.White, 1).Ease(Ease.Linear).OnComplete(done);
        }
        else
        {
            done();
        }
    }

    static void Press(Sprite? sprite)
    {
        if (sprite != null)
        {
            var transform = sprite.Transform;
            // Ends at 1.2, the size of a highlighted button, not at the plain size.
            transform.ScaleTo(new Vector3(1.3f), 0.1f).Ease(Ease.Linear).OnComplete(() => transform.ScaleTo(new Vector3(1.2f), 0.1f).Ease(Ease.Linear));
        }
    }

    void Highlight(int index) => Light(index, 1.2f, 1);

    void Plain(int index) => Light(index, 1, 0);

    void Light(int index, float scale, float alpha)
    {
        // Indexes out of range are ignored, which lets Step reset button 0 without checking.
        if (index < 0 || index >= languages.Length)
        {
            return;
        }
        languages[index].Transform.LocalScale = new Vector3(scale);
        if (index < language_indicators.Count)
        {
            MenuSprites.SetAlpha(MenuSprites.Of(language_indicators[index]), alpha);
        }
    }

    bool IsGrey(int index) => languages[index].sprite is { } sprite && MenuSprites.IsGrey(sprite.Color);

    static bool Under(Sprite? sprite, Vector3 pointer) => sprite?.Object.Get<BoxShape>() is { } box && box.Contains(pointer);

    /// <summary>
    /// Counting a held button makes the selection go on stepping, at the pace set by RepeatSeconds.
    /// </summary>
    static bool Pushed(ButtonAction action) => action.IsPressed || action.WasPressed;
}
