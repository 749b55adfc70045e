namespace Tarnholm;

/// <summary>
/// The light portal of a flat's room. Once the room's main light is out it lights up and its goal tile is where
/// bells send the sleep-walker; when he reaches it the scene fades and the next level follows.
/// </summary>
public class ApartmentPortal : Component
{
    [SceneField] public Light? light;
    [SceneField] public Light? main_light;
    [SceneField] public string goal_name = "";
    [SceneField, RefersTo(ContentKind.Scene)] public string to_level = "";
    [SceneField] public bool furnitureOnActivation;
    [SceneField] public Sprite? exit_fade;
    [SceneField] public SceneObject? center_on;
    [SceneField] public float zaduz_z = -1;
    [SceneField] public string to_level_door = "";

    public Sprite? sprt;
    public bool isStarting;
    public Tile? goal_tile;

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart() => sprt = Object.Get<Sprite>();

    protected override void OnFrame()
    {
        if (!isStarting && main_light != null && main_light.Intensity <= 0.1f)
        {
            startPortal();
        }
        if (goal_tile == null || Zaduz.inst?.onTile?.index != goal_tile.index)
        {
            return;
        }
        goal_tile = null;
        if (exit_fade == null)
        {
            After(1, fadeDone);
            return;
        }
        if (zaduz_z > 0)
        {
            Sleeper.Hold();
            if (Sleeper.Animation?.sprite is { } figure)
            {
                figure.Transform.Position = figure.Transform.Position with { Z = zaduz_z };
            }
        }
        Manager?.camera?.followObject(center_on ?? Sleeper.Walk?.Object, false, 1);
        exit_fade.ColorTo(exit_fade.Color.WithAlpha(1), 5).Ease(Ease.Linear);
        After(6, fadeDone);
    }

    public void startPortal()
    {
        sprt?.ColorTo(sprt.Color.WithAlpha(1), 0.5f).Ease(Ease.Linear);
        if (light != null)
        {
            var lit = light;
            Tweens.To(lit, () => lit.Intensity, value => lit.Intensity = value, 3, 0.5f).Ease(Ease.Linear);
        }
        if (furnitureOnActivation)
        {
            Manager?.m_furniture.Where(furniture => furniture.IsAlive()).ToList().ForEach(furniture => furniture.moveUp());
        }
        isStarting = true;
        goal_tile = goal_name.Length > 0 ? Manager?.getCurrentLevel()?.tileFromName(goal_name) : null;
    }

    public void fadeDone() => Manager?.nextLevel(to_level, to_level_door, true);

    /// <summary>
    /// Makes the goal tile the way out and sends him to it. The flat is one scene with two visits: the first leaves
    /// for the coast, the second, entered by "start_second", for the bridge before the church.
    /// </summary>
    public void portalStarted()
    {
        if (Manager?.getCurrentLevel() is not { } level || level.tileFromName(goal_name) is not { } tile)
        {
            return;
        }
        tile.tile_data.goal = true;
        if (Runtime.Scene.Name.Contains("apartment", StringComparison.Ordinal))
        {
            bool second = level.getStartTile()?.tile_data.name == "start_second" || Runtime.Scene.Name == "a1_apartment_second";
            tile.tile_data.link = second ? "a1_infront_church" : "a1_coast_first";
            tile.tile_data.unlockDoor = second ? "bridge_start" : "start";
        }
        Sleeper.Path?.resetTraverseData();
        Manager.walkTo(tile, false, null);
        Sleeper.Walk?.setState(ZaduzWalk.ZaduzState.traverse);
    }
}
