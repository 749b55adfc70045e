/*
 * Prepares a menu entry when it starts and holds the helpers that write its text and colours.
 * OnStart runs a chain whose order matters: the language steps pick current_language before Layout
 * measures it, CheckSave sets loadSaveResult before GreyOut reads it, and GreyOut follows
 * WriteText so that its grey replaces the text colour set there. The steps pass their results on
 * in fields, chiefly current_language, current_color and current_counter. Stored values are looked
 * up under the option's Name, so renaming an option cuts it off from its stored value.
 */
namespace Tarnholm;

/// <summary>
/// One entry of a main-menu page. What it does follows from what the scene sets on it: a scene or page to go to,
/// a named callback, a toggle, values to cycle, a counter, an information page, the window flip, the screen size,
/// or Continue. Its label is a sprite per language; it grows and lights its marks while chosen, and greys out when
/// it cannot be had.
/// </summary>
[StartOrder(5)]
public sealed partial class MenuOption : Component
{
    /// <summary>The colour of an option that cannot be chosen.</summary>
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1);

    [SceneField] public SceneObject? anchor;
    [SceneField] public Sprite? adjustmentSprite;
    [SceneField] public Sprite? adjustmentSpriteEnd;
    [SceneField] public Sprite? adjustmentSpriteStroke;
    [SceneField] public MenuOption? adjustmentSpriteStrokeOver;
    [SceneField] public bool useLocation;
    [SceneField] public string location = "MiddleCenter";
    [SceneField] public bool available = true;
    [SceneField] public string openUrl = "";
    [SceneField] public string toMenu = "";
    [SceneField, RefersTo(ContentKind.Scene)] public string toScene = "";
    /// <summary>
    /// Marks an option that needs saved progress: CheckSave tries the load, and GreyOut greys the
    /// option when that fails.
    /// </summary>
    [SceneField] public bool loadSave;
    [SceneField] public string fadeInOutOnCondition = "";
    [SceneField] public bool counter;
    [SceneField] public bool iStatic;
    [SceneField] public bool isResolution;
    [SceneField] public string toggle_type = "";
    [SceneField] public List<string> cycle_values = [];
    [SceneField] public Sprite? sprite;
    [SceneField] public List<Sprite> indicators = [];
    [SceneField] public List<Sprite> delete_save = [];
    [SceneField] public List<Sprite> show_sprites = [];
    [SceneField] public List<Sprite> toggle_sprites = [];
    [SceneField] public bool flipWindowedMode;
    [SceneField] public BoxShape? touch_collider;
    [SceneField] public bool isAvailableOnMobile = true;
    [SceneField] public bool languageOffset = true;
    [SceneField] public Sprite? button;
    [SceneField] public bool stackToggle;
    /// <summary>
    /// ChooseLabelLanguage searches these by sprite name, case-sensitively, so a label's name must
    /// contain the language exactly as MenuManager.language spells it.
    /// </summary>
    [SceneField] public List<Sprite> languages = [];
    /// <summary>
    /// The label in use. While it is null no other label is chosen, and Layout leaves
    /// adjustmentSprite and adjustmentSpriteEnd where they are.
    /// </summary>
    [SceneField] public Sprite? current_language;
    [SceneField] public Vector2 adjustmentSpriteOffset;
    [SceneField] public TextLabel? text;

    public bool is_selected;
    public bool loadSaveResult;
    public Color current_color = Color.White;
    public bool isShowing;
    public int toggle_index;
    public int index = -1;
    public Sprite? left_button;
    public Sprite? right_button;
    /// <summary>
    /// For a counter this is the number itself; for an option with cycle_values it is an index into
    /// that list. A counter with nothing stored keeps the 50.
    /// </summary>
    public int current_counter = 50;
    public MenuManager? menu_manager;

    /// <summary>
    /// Compares the whole colour, alpha included. GreyOut therefore stores the opaque Grey in
    /// current_color and uses the alpha 0 variant for the text alone.
    /// </summary>
    public bool IsGrey => current_color == Grey;

    protected override void OnStart()
    {
        openUrl = "";
        menu_manager ??= Runtime.FindFirst<MenuManager>();
        // Comes before the two language steps because both of them read MenuManager.language.
        menu_manager?.updateLanguage();
        ChooseLabelLanguage();
        ChooseToggleLanguage();
        foreach (var indicator in indicators)
        {
            indicator.Color = new Color(1, 1, 1, 0);
        }
        StartCounter();
        CheckSave();
        WriteText();
        GreyOut();
        updateControllerToggle(true);
        if (MenuManager.isMobile && MenuManager.isTouch)
        {
            foreach (var indicator in indicators)
            {
                indicator.Transform.Position = new Vector3(0, 0, 10);
            }
        }
        Layout();
        fadeInOutSprite();
    }

    void ChooseLabelLanguage()
    {
        // For English the label set in the scene stays, and the information sprites are not
        // searched either.
        if (MenuManager.language.Contains("English", StringComparison.Ordinal))
        {
            return;
        }
        ChooseInformationLanguage();
        var found = languages.Find(label => label.Name.Contains(MenuManager.language, StringComparison.Ordinal));
        // With no matching label the scene's own stays in use; the information sprites have
        // already been switched by then.
        if (found == null || current_language == null)
        {
            return;
        }
        current_language.Color = new Color(1, 1, 1, 0);
        current_language = found;
        if (isShowing)
        {
            found.Color = Color.White;
        }
        // The touch area follows the new label, whose width can differ. A label without a box
        // keeps the old area.
        touch_collider = found.Object.Get<BoxShape>() ?? touch_collider;
    }

    /// <summary>An information page is text too: each of its sprites gives way to the sibling drawn in the language.</summary>
    void ChooseInformationLanguage()
    {
        // Walked by index because entries are replaced in place. A sprite without a parent, or
        // with no match below that parent, stays as it is.
        for (int i = 0; i < show_sprites.Count; i++)
        {
            var siblings = show_sprites[i].Transform.Parent?.Object.GetAllInChildren<Sprite>(includeInactive: true) ?? [];
            if (siblings.Find(sibling => sibling.Name.Contains(MenuManager.language, StringComparison.Ordinal)) is { } local)
            {
                show_sprites[i] = local;
            }
        }
    }

    void ChooseToggleLanguage()
    {
        if (MenuManager.language.Contains("English", StringComparison.Ordinal) || toggle_sprites.Count == 0)
        {
            return;
        }
        foreach (var toggle in toggle_sprites)
        {
            // The list starts with the toggle itself, so a stacked toggle is moved before its
            // children. The break below means that sprites after the match are neither moved nor
            // shown.
            foreach (var child in MenuSprites.Of(toggle))
            {
                if (stackToggle && sprite != null && current_language != null)
                {
                    var at = child.Transform.Position;
                    // Puts the word to the right of the option's sprite with a gap of 0.1: a
                    // sprite at x 2 and a label 3 wide give x 5.1. Y comes from the label and Z
                    // stays.
                    child.Transform.Position = new Vector3(sprite.Transform.Position.X + 0.1f + Width(current_language), current_language.Transform.Position.Y, at.Z);
                }
                if (child.Name.Contains(MenuManager.language, StringComparison.Ordinal))
                {
                    child.Color = child.Color.WithAlpha(1);
                    toggle.Color = toggle.Color.WithAlpha(0);
                    break;
                }
            }
        }
    }

    /// <summary>A counter or a value cycler shows the value stored under the option's name, also one from an earlier run.</summary>
    void StartCounter()
    {
        if (counter)
        {
            var sprites = Object.GetAllInChildren<Sprite>(includeInactive: true);
            // Hierarchy order decides which sprite is left and which is right. With fewer than two
            // sprites the missing one is null, which GreyOut checks for.
            left_button = sprites.ElementAtOrDefault(0);
            right_button = sprites.ElementAtOrDefault(1);
            if (Save.HasKey(Name))
            {
                current_counter = StoredInt(Name, current_counter);
                SetText(current_counter.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
        }
    }

    void CheckSave()
    {
        if (loadSave || delete_save.Count > 0)
        {
            // Loading is tried just for options that depend on it; for the others loadSaveResult
            // is not touched here.
            loadSaveResult = Save.loadSave();
            if (delete_save.Count > 0 && !loadSaveResult)
            {
                foreach (var hidden in delete_save)
                {
                    hidden.Object.SetActive(false);
                }
            }
        }
    }

    void WriteText()
    {
        if (toScene.Length > 0)
        {
            // The text is put in place at alpha 0, so it stays unseen until its alpha is raised.
            SetText(Name, current_color.WithAlpha(0));
        }
        // This branch and the next overwrite the text of the ones before, so the last one that
        // applies decides what is shown.
        if (cycle_values.Count > 0)
        {
            current_counter = Save.HasKey(Name) ? StoredInt(Name, 0) : 0;
            // A stored index the list no longer has means the first value.
            if (current_counter < 0 || current_counter >= cycle_values.Count)
            {
                current_counter = 0;
            }
            // With three values a stored 2 shows the third one, while a stored 3 has already been
            // turned into 0 and shows the first.
            SetText(Name + ": " + cycle_values[current_counter]);
        }
        if (isResolution)
        {
            var (width, height) = GameServices.Device.ScreenSize;
            SetText($"{Name}: {width}x{height}");
        }
    }

    void GreyOut()
    {
        // An unavailable option gets a grey label whether or not it is showing.
        if (!available)
        {
            current_color = Grey;
            SetText(null, Grey.WithAlpha(0));
            if (current_language != null)
            {
                current_language.Color = Grey;
            }
        }
        // Here the sprites are recoloured only while the option is showing. Otherwise just
        // current_color changes, and IsGrey reports the state.
        if ((!isAvailableOnMobile && MenuManager.isMobile) || (loadSave && !loadSaveResult))
        {
            current_color = Grey;
            if (isShowing)
            {
                SetText(null, Grey.WithAlpha(0));
                Tint(Grey);
                if (left_button != null && right_button != null)
                {
                    left_button.Color = right_button.Color = Grey;
                }
            }
        }
    }

    void Layout()
    {
        if (adjustmentSprite != null && current_language != null)
        {
            var at = adjustmentSprite.Transform.Position;
            // Lines up the left edges, then adds the offset. A label at x 10 that is 4 wide and a
            // sprite 1 wide give 10 - 2 + 0.5 = 8.5, so both begin at 8.
            float x = current_language.Transform.Position.X + adjustmentSpriteOffset.X - Width(current_language) / 2 + Width(adjustmentSprite) / 2;
            // The Y offset is added to the present height, so running Layout a second time would
            // shift the sprite again.
            adjustmentSprite.Transform.Position = new Vector3(x, at.Y + adjustmentSpriteOffset.Y, at.Z);
        }
        if (adjustmentSpriteStroke != null && adjustmentSpriteStrokeOver?.current_language is { } other)
        {
            var at = adjustmentSpriteStroke.Transform.Position;
            // The stroke's right edge meets the other label's left edge: with that label at x 10
            // and 4 wide, a stroke 2 wide is centred at 7 and ends at 8.
            adjustmentSpriteStroke.Transform.Position = at with { X = other.Transform.Position.X - Width(other) / 2 - Width(adjustmentSpriteStroke) / 2 };
        }
        if (adjustmentSpriteEnd != null && current_language != null)
        {
            var at = adjustmentSpriteEnd.Transform.Position;
            // Adds the full width of the end piece, not half, which leaves a gap of half that
            // width. After a label at x 10 that is 4 wide, a piece 1 wide is centred at 13 and
            // begins at 12.5.
            adjustmentSpriteEnd.Transform.Position = at with { X = current_language.Transform.Position.X + Width(current_language) / 2 + Width(adjustmentSpriteEnd) };
        }
        if (anchor != null)
        {
            // Comes last, so sprites parented under this option move along with it and keep the
            // spacing worked out above.
            var at = anchor.Transform.Position;
            Transform.Position = new Vector3(at.X, at.Y, Transform.Position.Z);
        }
    }

    /// <summary>The width of a sprite's box, or of the sprite itself when it has none.</summary>
    static float Width(Sprite sprite) => sprite.Object.Get<BoxShape>() is { } box ? box.Size.X * sprite.Transform.WorldScale.X : sprite.WorldBounds.Width;

    /// <summary>
    /// The vertical counterpart of Width. A box size is multiplied by the world scale, so a box 2
    /// high at scale 1.5 counts as 3; the sprite's own bounds are used unscaled.
    /// </summary>
    static float Height(Sprite sprite) => sprite.Object.Get<BoxShape>() is { } box ? box.Size.Y * sprite.Transform.WorldScale.Y : sprite.WorldBounds.Height;

    /// <summary>
    /// An integer stored under a key, read from this run's values or, for a key of an earlier run, from the
    /// preference store: a stored counter survives a restart.
    /// </summary>
    static int StoredInt(string key, int fallback) => Save.prefs_int.TryGetValue(key, out int value) ? value : Preferences.GetInt(key, fallback);

    /// <summary>
    /// A null value or colour leaves that part of the label as it is, and an option without a label
    /// ignores the call, so callers need no checks.
    /// </summary>
    void SetText(string? value, Color? color = null)
    {
        if (text == null)
        {
            return;
        }
        if (value != null)
        {
            text.Text = value;
        }
        if (color is { } tint)
        {
            text.Color = tint;
        }
    }

    /// <summary>
    /// Colours the sprites alone. It does not set current_color, so a caller that wants IsGrey to
    /// follow must set that too.
    /// </summary>
    void Tint(Color color)
    {
        if (current_language != null)
        {
            current_language.Color = color;
        }
        if (button != null)
        {
            button.Color = color;
        }
    }
}
