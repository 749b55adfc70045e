namespace Tarnholm;

/// <summary>
/// The light portal of an apartment room. When the room's main light is put out the portal lights up and its goal
/// tile becomes where bells send the sleep-walker; when he reaches it the scene fades and the next level begins.
/// </summary>
public class ApartmentPortal : Component
{
    public Sprite? sprt;

    [SceneField] public Light? light;
    [SceneField] public Light? main_light;

    public bool isStarting;

    [SceneField] public string goal_name = "";

    public Tile? goal_tile;

    [SceneField, RefersTo(ContentKind.Scene)] public string to_level = "";
    [SceneField] public bool furnitureOnActivation;
    [SceneField] public Sprite? exit_fade;
    [SceneField] public SceneObject? center_on;
    [SceneField] public float zaduz_z = -1;
    [SceneField] public string to_level_door = "";

    static LevelManager? Manager => LevelManager.instance;

    protected override void OnStart() => sprt = Object.Get<Sprite>();

    protected override void OnFrame()
    {
        if (!isStarting && main_light != null && main_light.Intensity <= 0.1f)
        {
            startPortal();
        }
        if (goal_tile == null || Zaduz.inst?.onTile is not { } here || here.index != goal_tile.index)
        {
            return;
        }
        goal_tile = null;
        if (exit_fade == null)
        {
            After(1, fadeDone);
            return;
        }
        HoldHimForTheExit();
        exit_fade.ColorTo(exit_fade.Color.WithAlpha(1), 5).Ease(Ease.Linear);
        After(6, fadeDone);
    }

    /// <summary>The portal lights; the floating furniture may rise with it, and its goal tile becomes the bells' first choice.</summary>
    public void startPortal()
    {
        if (sprt != null)
        {
            sprt.ColorTo(sprt.Color.WithAlpha(1), 0.5f).Ease(Ease.Linear);
        }
        if (light is { } glow)
        {
            Tweens.To(this, () => glow.Intensity, value => glow.Intensity = value, 3, 0.5f).Ease(Ease.Linear);
        }
        if (furnitureOnActivation)
        {
            foreach (var piece in Runtime.FindAll<Furniture>())
            {
                piece.moveUp();
            }
        }
        isStarting = true;
        goal_tile = Manager?.getCurrentLevel()?.tileFromName(goal_name, "");
    }

    void HoldHimForTheExit()
    {
        var walk = Zaduz.inst?.zaduz_walk;
        if (zaduz_z > 0 && walk != null)
        {
            walk.dontUpdate = true;
            var body = walk.m_zaduz_animation.body;
            body.Position = body.Position with { Z = zaduz_z };
        }
        var followed = center_on ?? walk?.Object;
        Manager?.camera?.followObject(followed, false, 1);
    }

    public void fadeDone() => Manager?.nextLevel(to_level, to_level_door, true);

    /// <summary>Makes the goal tile the way out of the room and sends him to it.</summary>
    public void portalStarted()
    {
        if (Manager is not { } manager || manager.getCurrentLevel()?.tileFromName(goal_name, "") is not { } tile)
        {
            return;
        }
        tile.tile_data.goal = true;
        (string link, string door) = Runtime.Scene.Name switch
        {
            "a1_apartment_first" => ("a1_coast", "start"),
            "a1_apartment_second" => ("a1_infront_church", "bridge_start"),
            _ => (tile.tile_data.link, tile.tile_data.unlockDoor),
        };
        tile.tile_data.link = link;
        tile.tile_data.unlockDoor = door;
        if (Zaduz.inst?.zaduz_walk is { } walk)
        {
            walk.m_zaduz_path.resetTraverseData();
            manager.walkTo(tile, false, null);
            walk.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }
}
