namespace Tarnholm;

/// <summary>
/// One language: its names, the main menu's layout offset on phones, the rating prompt's texts and the pause
/// menu's sprite names. A pause-menu sprite name is prefixed with the short name when the record starts.
/// </summary>
public sealed class LocLanguage : Component
{
    [SceneField] public string language_name = "";
    [SceneField] public string language_name_alt = "";
    [SceneField] public Vector3 menu_offset;
    [SceneField] public bool isDefault;
    [SceneField] public string rate_title = "Rate The Game";
    [SceneField] public string rate_message = "Please rate the game!";
    [SceneField] public string rate_positive = "Rate";
    [SceneField] public string rate_later = "Later";
    [SceneField] public string rate_negative = "Never";
    [SceneField] public string ingame_resume_sprite = "ingame_resume";
    [SceneField] public string ingame_reset_sprite = "ingame_reset";
    [SceneField] public string ingame_mm_sprite = "ingame_mainmenu";
    [SceneField] public Vector3 ingame_resume_offset;
    [SceneField] public Vector3 ingame_resume_icon_offset;
    [SceneField] public Vector2 ingame_resume_collider_offset;
    [SceneField] public Vector2 ingame_resume_collider_size;
    [SceneField] public Vector3 ingame_reset_offset;
    [SceneField] public Vector3 ingame_reset_icon_offset;
    [SceneField] public Vector2 ingame_reset_collider_offset;
    [SceneField] public Vector2 ingame_reset_collider_size;
    [SceneField] public Vector3 ingame_mm_offset;
    [SceneField] public Vector3 ingame_mm_icon_offset;
    [SceneField] public Vector2 ingame_mm_collider_offset;
    [SceneField] public Vector2 ingame_mm_collider_size;

    protected override void OnStart()
    {
        string prefix = language_name_alt + "_";
        ingame_resume_sprite = prefix + ingame_resume_sprite;
        ingame_reset_sprite = prefix + ingame_reset_sprite;
        ingame_mm_sprite = prefix + ingame_mm_sprite;
    }
}
