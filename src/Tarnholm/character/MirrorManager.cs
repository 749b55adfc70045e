namespace Tarnholm;

/// <summary>
/// The character's mirror doubles of a level: one is shown at a time, and each time they are hidden the next in
/// line becomes the one to show.
/// </summary>
public class MirrorManager
{
    const float FadeSeconds = 0.01f;

    /// <summary>The doubles of the scene, in the order they started.</summary>
    public List<MirrorCharacter> mirror_characters = [];

    /// <summary>The double shown next.</summary>
    public int currentCharacterIndex;

    /// <summary>A double is shown.</summary>
    public bool isActive;

    public void activateMirrorCharacter(bool a_active)
    {
        isActive = a_active;
        if (a_active)
        {
            if (currentCharacterIndex < mirror_characters.Count && mirror_characters[currentCharacterIndex] is { IsDestroyed: false } shown)
            {
                FadeTo(shown.Figure, 1);
                FadeTo(shown.shadow, 0.5f);
            }
            return;
        }
        foreach (var mirror in mirror_characters.Where(mirror => !mirror.IsDestroyed))
        {
            FadeTo(mirror.Figure, 0);
            FadeTo(mirror.shadow, 0);
        }
        currentCharacterIndex = mirror_characters.Count == 0 ? 0 : (currentCharacterIndex + 1) % mirror_characters.Count;
    }

    static void FadeTo(Sprite? a_sprite, float a_alpha)
    {
        if (a_sprite.IsAlive())
        {
            a_sprite!.ColorTo(a_sprite.Color.WithAlpha(a_alpha), FadeSeconds).Ease(Ease.Linear);
        }
    }
}
