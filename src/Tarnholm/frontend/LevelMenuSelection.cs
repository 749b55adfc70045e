namespace Tarnholm;

/// <summary>A node of the level-select map that drifts about its place for ever, drawing a line to the node it leads to.</summary>
public sealed class LevelMenuSelection : Component
{
    /// <summary>Every node that has started in this run and still stands: a node leaves as its map is left, or each
    /// visit to the map would keep its 29 nodes, and all they hold, for the rest of the run.</summary>
    public static List<LevelMenuSelection> level_menu_selections = [];

    [SceneField] public SceneObject? next_level;
    [SceneField] public string level = "";

    public Vector3 start_pos;
    public LineRenderer? line_render;
    public HighlightInterface? hi;

    protected override void OnStart()
    {
        level_menu_selections.Add(this);
        start_pos = Transform.Position;
        line_render = Object.Get<LineRenderer>();
        if (Object.Get<Outline>() == null)
        {
            Object.Add<Outline>();
        }
        hi = Object.Get<HighlightInterface>() ?? Object.Add<HighlightInterface>();
        drift();
    }

    protected override void OnDestroy() => level_menu_selections.Remove(this);

    /// <summary>Half a unit or less from its place, over four to eight seconds; then the next drift.</summary>
    public void drift()
    {
        float x = start_pos.X + Chance.Range(-0.5f, 0.5f);
        float y = start_pos.Y + Chance.Range(-0.5f, 0.5f);
        Transform.MoveTo(new Vector3(x, y, Transform.Position.Z), Chance.Range(4f, 8f)).Ease(Ease.InOutSine).OnComplete(drift);
    }

    protected override void OnFrame()
    {
        if (next_level == null || line_render == null)
        {
            return;
        }
        line_render.SetPosition(0, Transform.Position + new Vector3(0, 0, 0.1f));
        line_render.SetPosition(1, next_level.Transform.Position + new Vector3(0, 0, 0.1f));
    }
}
