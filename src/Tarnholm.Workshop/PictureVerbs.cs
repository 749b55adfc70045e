/*
 * Builds two commands that run a scene in a Runtime and save one frame as a PNG through
 * Pictures.Take. Shot plays an existing scene for a given time and can fit the level in or lay its
 * tiles over; Sheet makes a scene of its own from the pictures of a collection or clip. Both
 * return 0 on success, 1 when the request cannot be met and 2 when the picture cannot be taken.
 */
using System.CommandLine;
using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary><c>shot</c> and <c>sheet</c>: pictures by the real renderer.</summary>
static class PictureVerbs
{
    public static Command Shot()
    {
        var scene = new Argument<string>("SCENE") { Description = "The scene to picture." };
        var door = new Option<string?>("--door") { Description = "The start tile the hero enters by." };
        var at = new Option<float>("--at") { Description = "Game seconds to play before the picture.", DefaultValueFactory = _ => 0 };
        var whole = new Option<bool>("--whole") { Description = "Fit the whole level in." };
        var tiles = new Option<bool>("--tiles") { Description = "Lay the tile map over the picture." };
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var command = new Command("shot", "Take a picture of a scene with the real renderer.") { scene, door, at, whole, tiles, output };
        // The output option is required, so its value is there to read; FullName makes the path
        // absolute before anything runs.
        command.SetAction(parsed => Shot(
            parsed.GetValue(scene)!, parsed.GetValue(door), parsed.GetValue(at), parsed.GetValue(whole), parsed.GetValue(tiles), parsed.GetValue(output)!.FullName));
        return command;
    }

    /// <summary>Runs the scene for that many game seconds, at least one frame, and takes its picture.</summary>
    static int Shot(string scene, string? door, float seconds, bool whole, bool tiles, string pngPath)
    {
        // Chosen before the runtime is made and before the door is saved, so keep it first.
        DataFolder.UseThrowAway("tarnholm-shot");
        var runtime = new Runtime();
        try
        {
            Workspace.Find().Library().Install(runtime);
            if (!runtime.Scenes.Has(scene))
            {
                Console.Error.WriteLine($"shot: there is no scene \"{scene}\".{Spelling.Hint(scene, runtime.Scenes.Names)}");
                return 1;
            }
            // The door has to be saved before RunScene, so that it is in place when the scene
            // starts.
            if (door != null)
            {
                // As if the player came through the menu and last left by that door.
                menuScript.startedThroughMenu = true;
                Save.SetString("door", door);
            }
            runtime.RunScene(scene);
            // The test comes after the step, so even 0 seconds plays one frame. When the clock
            // advances by the full step, 0.04 takes three frames and stops at about 0.05, which is
            // why the closing message prints the clock's time and not the time asked for.
            do
            {
                runtime.Step(1 / 60f);
            }
            while (runtime.Clock.Time < seconds);
        }
        catch (ContentException fault)
        {
            Console.Error.WriteLine(fault.Message);
            return 1;
        }
        // A level is demanded only when an option needs one; without either option, a scene that
        // is no level passes both branches and is pictured as it stands.
        if ((whole || tiles) && LevelPicture.Current is not { } level)
        {
            Console.Error.WriteLine($"shot: \"{scene}\" is no level, so it has no tiles to fit or lay over.");
            return 1;
        }
        else if (LevelPicture.Current is { } shown)
        {
            if (whole)
            {
                LevelPicture.FitWhole(shown);
            }
            if (tiles)
            {
                LevelPicture.LayTiles(shown);
            }
        }
        // Take answers null on success and otherwise the reason no renderer could be had.
        if (Pictures.Take(runtime, pngPath) is { } problem)
        {
            Console.Error.WriteLine($"shot: {problem}");
            return 2;
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"shot: {scene} at {runtime.Clock.Time:0.00} s -> {pngPath}"));
        return 0;
    }

    /// <summary>
    /// Takes no time or door: the sheet is a still scene, so one step is enough.
    /// </summary>
    public static Command Sheet()
    {
        var name = new Argument<string>("NAME") { Description = "A sprite collection or a clip." };
        var output = new Option<FileInfo>("--out") { Description = "The PNG file to write.", Required = true };
        var command = new Command("sheet", "Draw a contact sheet of a sprite collection or a clip.") { name, output };
        command.SetAction(parsed => Sheet(parsed.GetValue(name)!, parsed.GetValue(output)!.FullName));
        return command;
    }

    static int Sheet(string name, string pngPath)
    {
        var runtime = new Runtime();
        Workspace.Find().Library();
        ClipLibrary.LoadAll();
        // A null answer and an empty list are treated alike, so the scene below has at least one
        // picture to lay out.
        if (ContactSheet.Pictures(name) is not { Count: > 0 } pictures)
        {
            Console.Error.WriteLine($"sheet: \"{name}\" is neither a baked sprite collection nor a clip with frames.");
            return 1;
        }
        // The sheet is registered as a scene so that it goes through the same run, step and
        // capture as a level does.
        runtime.Scenes.Add("sheet", _ => ContactSheet.Lay(pictures));
        runtime.RunScene("sheet");
        runtime.Step(1 / 60f);
        if (Pictures.Take(runtime, pngPath) is { } problem)
        {
            Console.Error.WriteLine($"sheet: {problem}");
            return 2;
        }
        Console.WriteLine($"sheet: {pictures.Count} picture(s) of {name} -> {pngPath}");
        return 0;
    }
}
