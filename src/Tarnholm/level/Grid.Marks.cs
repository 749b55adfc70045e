/*
 * Turns the records of the grid's current layer into coloured spheres for the authoring view.
 * marks builds the list and asks sphereFor for each record, which takes colour and size from
 * MarkOf and enlarges the marked one.
 */
namespace Tarnholm;

public sealed partial class Grid
{
    /// <summary>How the authoring view marks a record: a sphere of this colour and radius at its position.</summary>
    public (Color colour, float radius) sphereFor(TileData a_record)
    {
        // This returns before the marked check, so a record without an icon stays a small white
        // dot even when marked.
        if (a_record.getIcon().Length == 0)
        {
            return (Color.White, 0.05f);
        }
        var (colour, size) = MarkOf(a_record);
        bool marked = m_marked_tile != null && m_marked_tile.tile_index == a_record.tile_index;
        // Sizes are hundredths: 20 becomes a radius of 0.2, and the marked record's 40 becomes 0.4
        // in its own colour.
        return (colour, (marked ? 40 : size) * 0.01f);
    }

    /// <summary>The marks of the current layer; when the grid has no layer yet, it first gets a base layer.</summary>
    public List<(Vector2 position, Color colour, float radius)> marks()
    {
        if (tile_data_container.tile_data_layer_keys.Count == 0)
        {
            LevelLog.Info("Adding base layer");
            tile_data_container.tile_data_layer_keys.Clear();
            tile_data_container.tile_data_layer_depth.Clear();
            // createTiles also makes base_layer current, which the lookup below needs.
            createTiles("base_layer", true, 0, 0);
        }
        var records = tile_data_container.layerFromName(current_layer);
        if (records == null)
        {
            LevelLog.Info("No layer named " + current_layer);
            return [];
        }
        return [.. records.Select(record => (record.position, sphereFor(record).colour, sphereFor(record).radius))];
    }

    /// <summary>
    /// The first matching arm wins, so the order is a priority: an unnamed record that is both
    /// start and block is red, not yellow.
    /// </summary>
    static (Color, int) MarkOf(TileData a_record) => a_record switch
    {
        { name: "shadow" } => (Color.Black, 15),
        { name: "fallDown" } => (Yellow, 15),
        { start: true } => (new Color(1, 0, 0), 20),
        { goal: true } => (new Color(0, 1, 0), 20),
        { target: true } => (Color.Black, 20),
        { upper: true } => (new Color(1, 0, 1), 20),
        { bridge: true } => (new Color(0, 1, 1), 20),
        { gate_door: true } => (new Color(0, 0, 1), 20),
        _ when a_record.unlockDoor.Length > 0 => (new Color(0, 0, 1), 20),
        { block: true } => (Yellow, 20),
        _ when a_record.block_tile || a_record.link.Length > 0 => (Yellow, 15),
        _ => (Color.White, 15),
    };

    static readonly Color Yellow = new(1, 0.92f, 0.016f);
}
