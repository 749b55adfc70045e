/*
 * Watches a set of named tiles and shows through its pictures how many are disabled. OnStart
 * collects the tiles once. OnFrame then recounts them and picks one of three looks, sending fades
 * through the one shared SteadyFades. Cover is the one-time step taken when the count is full,
 * with covered as its latch. setStage stands apart from that loop: it moves only the light and
 * current_stage when called.
 */
namespace Tarnholm;

/// <summary>
/// An aquarium whose pictures follow the tiles of its name: clear while they are free, dim while some are covered,
/// and when all are covered it turns and the shelf in hand is stopped for good.
/// </summary>
public class ApartmentAquarium : Component
{
    const float Fade = 0.5f;

    [SceneField] public string id = "";
    [SceneField] public Light? light;
    [SceneField] public List<Sprite> sprites = [];

    public int stage;
    public int current_stage;
    public List<Tile> tiles = [];
    public bool covered;

    // The pictures are told their look every frame.
    readonly SteadyFades fades = new();

    protected override void OnStart()
    {
        tiles = LevelManager.instance?.getCurrentLevel()?.tilesFromName(id, false) ?? [];
        stage = tiles.Count;
        current_stage = stage;
    }

    protected override void OnFrame()
    {
        int blocked = 0;
        foreach (var tile in tiles)
        {
            blocked += tile.DISABLED ? 1 : 0;
        }
        // Of three tiles, one disabled gives blocked 1 and the dim look, three give the covered
        // one. An empty list gives 0 == 0, so it counts as covered, and the test below needs !all
        // to keep it out of the clear look.
        bool all = blocked == tiles.Count;
        if (blocked == 0 && !all)
        {
            for (int i = 0; i < sprites.Count; i++)
            {
                // The last picture is faded out while the tiles are free. The others return to
                // full only from an alpha above 0, so one already at 0 stays hidden.
                if (i == sprites.Count - 1)
                {
                    FadeTo(sprites[i], 0);
                }
                else if (sprites[i].Color.A > 0)
                {
                    FadeTo(sprites[i], 1);
                }
            }
        }
        else if (all)
        {
            if (!covered)
            {
                Cover();
            }
        }
        else
        {
            foreach (var sprite in sprites)
            {
                FadeTo(sprite, 0.5f);
            }
        }
    }

    void Cover()
    {
        covered = true;
        // Swaps the pictures: alpha 1 goes to 0, alpha 0 goes to 1, and exactly 0.5 also goes to
        // 1.
        sprites.ForEach(sprite => FadeTo(sprite, sprite.Color.A > 0.5f ? 0 : 1));
        if (Runtime.FindAll<BookShelf>().FirstOrDefault(shelf => shelf.selected) is { } shelf)
        {
            shelf.forceDisable = true;
            shelf.Object.Get<Sprite>()?.ColorTo(new Color(0.5f, 0.5f, 0.5f, 1), Fade).Ease(Ease.Linear);
        }
    }

    void FadeTo(Sprite a_sprite, float a_alpha) => fades.FadeColor(a_sprite, a_sprite.Color.WithAlpha(a_alpha), Fade);

    public void setStage(int a_new_stage)
    {
        if (light != null)
        {
            var lit = light;
            // Only the direction counts, not the distance: from stage 3 to 2 or to 0 an intensity
            // of 1 becomes 0.83. An equal stage takes the upward step.
            float step = a_new_stage < current_stage ? -0.17f : 0.17f;
            Tweens.To(lit, () => lit.Intensity, value => lit.Intensity = value, lit.Intensity + step, Fade).Ease(Ease.Linear);
        }
        current_stage = a_new_stage;
    }
}
