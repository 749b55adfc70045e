/*
 * Runs commands written in a tile's message as colon-separated tokens, such as
 * "blockCallback:runTo:name", where the second token picks the command and the third is its
 * argument. Each command belongs to either the start or the end of a step, and a call for the
 * other moment does nothing. From there control goes to the fences, the character's path or
 * direction sprite, or the scripted scenes.
 */
namespace Tarnholm;

public sealed partial class Block
{
    static readonly string[] StartCommands = ["fenceZDown", "goToTile", "zaduzDir"];

    /// <summary>Runs the block command of a tile the block steps onto: some when the step starts, the others when it ends.</summary>
    public void runBlockCommands(Tile a_tile, bool a_at_start)
    {
        string text = a_tile.tile_data.message;
        if (!text.Contains("blockCallback"))
        {
            return;
        }
        string[] tokens = text.Split(':');
        // With "blockCallback:runTo:x", a call at the start stops here, since runTo is not a start
        // command; the call at the end goes on.
        if (tokens.Length < 2 || StartCommands.Contains(tokens[1]) != a_at_start)
        {
            return;
        }
        string argument = tokens.Length > 2 ? tokens[2] : "";
        switch (tokens[1])
        {
            case "fenceZDown":
                SetFenceDepth(-105);
                break;
            case "fenceZUp":
                SetFenceDepth(-110);
                break;
            case "goToTile":
                CharacterPath?.doCallback("callback:goToTile:" + argument);
                break;
            case "zaduzDir":
                PointCharacterSprite(a_tile, tokens);
                break;
            case "runToAndDisable":
                RunTo(argument, true);
                break;
            case "runTo":
                RunTo(argument, false);
                break;
            case "orbShrine":
                RunToOrbShrine(argument);
                break;
            case "scripted":
                ScriptedScenesBase.doCallback(argument);
                break;
        }
    }

    void SetFenceDepth(float a_z)
    {
        foreach (var fence in Runtime.FindAllWithTag("fenceZ"))
        {
            fence.Transform.Position = fence.Transform.Position with { Z = a_z };
        }
    }

    void PointCharacterSprite(Tile a_tile, string[] a_tokens)
    {
        var level = CurrentLevel;
        if (Character?.zaduz_walk?.zaduz_sprite_direction is not { } direction || level == null || a_tokens.Length < 3)
        {
            return;
        }
        if (level.tileFromName(a_tokens[2], a_tile.tile_data.layer) is { } towards)
        {
            direction.SetSprite("zaduzSpriteDirection" + DirectionWord(a_tile, towards));
        }
        // Tokens after the third are pairs of tile name and new target; a last one without a
        // partner is ignored. The rewritten message takes effect when that tile's command is next
        // read.
        for (int pair = 3; pair + 1 < a_tokens.Length; pair += 2)
        {
            if (level.tileFromName(a_tokens[pair], "") is { } other && other.tile_data.message.Contains("zaduzDir"))
            {
                other.tile_data.message = RewriteDirectionTarget(other.tile_data.message, a_tokens[pair + 1]);
            }
        }
    }

    /// <summary>
    /// Columns are compared before rows, so a diagonal target gives Left or Right; the same
    /// position gives Up.
    /// </summary>
    static string DirectionWord(Tile a_from, Tile a_towards) =>
        a_towards.xIndex < a_from.xIndex ? "Left"
        : a_towards.xIndex > a_from.xIndex ? "Right"
        : a_towards.yIndex < a_from.yIndex ? "Down"
        : "Up";

    /// <summary>
    /// Replaces only the token after "zaduzDir": "blockCallback:zaduzDir:a:b:c" with target d
    /// becomes "blockCallback:zaduzDir:d:b:c".
    /// </summary>
    static string RewriteDirectionTarget(string a_message, string a_new_target)
    {
        string[] tokens = a_message.Split(':');
        for (int i = 1; i < tokens.Length; i++)
        {
            if (tokens[i - 1] == "zaduzDir")
            {
                tokens[i] = a_new_target;
            }
        }
        return string.Join(':', tokens);
    }

    void RunTo(string a_tile_name, bool a_disable_left_tile)
    {
        var level = CurrentLevel;
        // Read before walkTo, so the tile disabled below is the one he stood on when the command
        // ran.
        var left = Character?.onTile;
        if (level == null || a_tile_name.Length == 0 || level.getClosestTileByNamet(a_tile_name, left) is not { } target)
        {
            return;
        }
        CharacterPath?.resetTraverseData();
        Manager?.walkTo(target, false, null);
        Character?.zaduz_walk?.setState(ZaduzWalk.ZaduzState.traverse);
        if (a_disable_left_tile && left != null)
        {
            left.DISABLED = true;
        }
    }

    void RunToOrbShrine(string a_tile_name)
    {
        // The match is case-sensitive, so "blockCallback" alone does not count; a callback on his
        // own tile replaces the run.
        if (Character?.onTile is { } on && on.tile_data.message.Contains("callback"))
        {
            CharacterPath?.doCallback(on.tile_data.message);
        }
        else
        {
            RunTo(a_tile_name.Length > 0 ? a_tile_name : "orbShrine", false);
        }
    }
}
