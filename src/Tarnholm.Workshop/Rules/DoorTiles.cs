/*
 * Compares a level's baked tiles with the objects of its scene, to find doors, bells, flood gates
 * and fences that could not work. Check first goes over scenes and prefabs for mistagged fences,
 * which needs no map, then makes a Level for each map that BakedMaps reads and runs its five
 * checks. The checks share that Level's scene, tiles and problem list; they read the first two and
 * add to the last, so their order decides just the order of the problems. The two sides are tied
 * by names, compared exactly, case included.
 */
using System.Globalization;

namespace Tarnholm.Workshop;

/// <summary>
/// What the doors of a level need from its map and its scene. A trigger is a tile with an unlockDoor and no link; it
/// opens every tile named like a door it lists, and only a gate_door tile shuts the way. A single-linked trigger is a
/// lever or a key and plays its item as a close-up; any other trigger with an item is a timed switch counting that
/// many seconds. A two-leaf door opens a leaf only for a trigger named "Left", "Right" or "Center" that a switch of
/// the door stands for. A bell door opens for the one trigger named like it whose unlockDoor holds "bellDoor", and
/// each opening flips its bell's use, so the bell starts unusable. A flood gate toggles the group of the one tile of
/// its name. A fence is found by its tag "fence" and parts when he first walks through an open gate beside it whose
/// first trigger is single-linked; walked by the first acts' rules, that gate tile's message holds "fence".
/// </summary>
public sealed class DoorTiles : ICheckRule
{
    const string BellDoorMark = "bellDoor";
    static readonly string[] Sides = ["Left", "Right", "Center"];

    public void Check(CheckedContent content, ContentProblems problems)
    {
        foreach (var thing in content.Scenes.Concat(content.Prefabs).SelectMany(plan => plan.All()))
        {
            if (thing.Find<Fence>() != null && thing.Tag != "fence")
            {
                problems.Add(thing.Where, $"The fence \"{thing.Name}\" is tagged \"{thing.Tag}\", so no gate ever finds it and it never parts. Tag it \"fence\".");
            }
        }
        foreach (var (scene, tiles, where) in new BakedMaps(content, problems).Read())
        {
            var level = new Level(scene, tiles, where, problems);
            level.CheckTriggers();
            level.CheckTwoLeafDoors();
            level.CheckBellDoors();
            level.CheckFloodGates();
            level.CheckFences();
        }
    }

    /// <summary>
    /// The invariant culture makes "1.5" a number on every machine, whatever its own decimal sign;
    /// "1,5" is refused, as NumberStyles.Float allows no thousands separator.
    /// </summary>
    static bool IsNumber(string text) => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Empty pieces are dropped but nothing is trimmed: "hall::cellar:" gives "hall" and "cellar",
    /// while "hall: cellar" gives " cellar" with its space, which matches no tile named "cellar".
    /// </summary>
    static string[] Doors(TileData trigger) => trigger.unlockDoor.Split(':', StringSplitOptions.RemoveEmptyEntries);

    sealed class Level(ScenePlan scene, List<TileData> tiles, Source where, ContentProblems problems)
    {
        /// <summary>
        /// Held as a list because several checks go over all the scene's objects again, through
        /// With and for the fences.
        /// </summary>
        readonly List<ObjectPlan> things = [.. scene.All()];

        /// <summary>
        /// Evaluated anew at each use, in the order of the tiles; CheckFences relies on that order
        /// to find a gate's first trigger.
        /// </summary>
        IEnumerable<TileData> Triggers => tiles.Where(tile => tile.unlockDoor.Length > 0 && tile.link.Length == 0);

        /// <summary>
        /// The mark is sought in the whole unlockDoor and not piece by piece, so each trigger falls
        /// either here or in BellDoorTriggers, never in both.
        /// </summary>
        IEnumerable<TileData> DoorTriggers => Triggers.Where(tile => !tile.unlockDoor.Contains(BellDoorMark, StringComparison.Ordinal));

        IEnumerable<TileData> BellDoorTriggers => Triggers.Where(tile => tile.unlockDoor.Contains(BellDoorMark, StringComparison.Ordinal));

        IEnumerable<TileData> Named(string name) => tiles.Where(tile => tile.name == name);

        /// <summary>
        /// The "!" only quiets the compiler for a moment: objects without the component do give
        /// null here, and the Where drops them before a caller sees the pair.
        /// </summary>
        IEnumerable<(ObjectPlan Thing, ComponentPlan Component)> With<T>() =>
            things.Select(thing => (Thing: thing, Component: thing.Find<T>()!)).Where(found => found.Component != null);

        public void CheckTriggers()
        {
            // A door that no tile bears may still be a drawer, so a name found among these
            // door_name texts is not reported as missing.
            var drawers = With<DrawerFeedback>().Select(found => found.Component.Text("door_name")).ToHashSet(StringComparer.Ordinal);
            // Just gate tiles are offered for the spelling hint, since a trigger should name one
            // of those.
            var gates = tiles.Where(tile => tile.gate_door).Select(tile => tile.name).Distinct().ToList();
            foreach (var trigger in DoorTriggers)
            {
                foreach (string door in Doors(trigger))
                {
                    var doorTiles = Named(door).ToList();
                    if (doorTiles.Count == 0 && !drawers.Contains(door))
                    {
                        problems.Add(where, $"The trigger \"{trigger.name}\" opens \"{door}\", and no tile of {scene.Name} bears that name, so nothing opens.{Spelling.Hint(door, gates)} Name the door's tiles \"{door}\", or mend the unlockDoor.");
                    }
                    // Any is false for an empty list, so a door without tiles gets the problem
                    // above and not this one too. Several unmarked tiles of one door give a single
                    // problem for each trigger that opens it.
                    if (doorTiles.Any(tile => !tile.gate_door))
                    {
                        problems.Add(where, $"A tile \"{door}\" of {scene.Name} is a door that \"{trigger.name}\" opens, but it is not gate_door, so it never shuts the way. Mark it gate_door.");
                    }
                }
                CheckItem(trigger);
            }
            // These tiles are left out of Triggers by their link, so the loop above never saw
            // them. They are reported only where a listed name belongs to a gate_door tile; goal
            // tiles are passed over.
            foreach (var tile in tiles.Where(tile => tile.link.Length > 0 && tile.unlockDoor.Length > 0 && !tile.goal))
            {
                foreach (string door in Doors(tile).Where(door => Named(door).Any(named => named.gate_door)))
                {
                    problems.Add(where, $"The tile \"{tile.name}\" names the door \"{door}\" in its unlockDoor but has a link, and a tile with a link is no trigger: stepping on it never opens the door. Move the link or the unlockDoor to a tile of its own.");
                }
            }
        }

        void CheckItem(TileData trigger)
        {
            // Without this return a trigger with no item and no single_linked would be taken for a
            // timed switch, since an empty text is no number.
            if (trigger.item.Length == 0)
            {
                return;
            }
            // The flag and the item must agree: single_linked with "5" is reported here and passes
            // once the flag is cleared, while "letter" without the flag is reported below and
            // passes with it.
            if (trigger.single_linked && IsNumber(trigger.item))
            {
                problems.Add(where, $"The trigger \"{trigger.name}\" is single-linked, a lever or a key, so it plays its item \"{trigger.item}\" as a close-up, and none bears a number for a name: the screen stays dimmed. Clear single_linked for a timed switch, or name the close-up.");
            }
            else if (!trigger.single_linked && !IsNumber(trigger.item))
            {
                problems.Add(where, $"The trigger \"{trigger.name}\" is not single-linked, so it is a timed switch, and its item \"{trigger.item}\" is no number of seconds: its door shuts at once and no close-up plays. Mark it single_linked for a lever or a key, or give the seconds.");
            }
        }

        public void CheckTwoLeafDoors()
        {
            // Gathered from the whole scene, since a switch belongs to a door by its door_id and
            // not by its place in the tree.
            var switches = With<Switch>().Select(found => found.Component).ToList();
            foreach (var (thing, door) in With<DoorSwitch>())
            {
                string id = door.Text("door_id");
                // The id must equal a whole piece of the unlockDoor: "hall:cellar" opens "cellar"
                // but not "cell".
                var triggers = DoorTriggers.Where(trigger => Doors(trigger).Contains(id)).ToList();
                if (triggers.Count == 0)
                {
                    problems.Add(thing.Where, $"No trigger of {scene.Name} opens the door \"{id}\" of \"{thing.Name}\", so its leaves never open. Name \"{id}\" in the unlockDoor of its triggers.");
                }
                foreach (var trigger in triggers)
                {
                    // The name is tested first, so a trigger named "left" is told of its name
                    // alone and not also of a missing Switch. The name is the map's to mend, hence
                    // the map's source here and the door's object below.
                    if (!Sides.Contains(trigger.name))
                    {
                        problems.Add(where, $"The trigger \"{trigger.name}\" opens the two-leaf door \"{id}\", whose leaves open only for a trigger named \"Left\", \"Right\" or \"Center\". Name it by the side it opens.");
                    }
                    else if (!switches.Exists(held => held.Text("door_id") == id && held.Text("side_id") == trigger.name))
                    {
                        problems.Add(thing.Where, $"The trigger \"{trigger.name}\" opens the door \"{id}\" of \"{thing.Name}\", and no Switch of that door has side_id \"{trigger.name}\", so its leaf never opens. Place one.");
                    }
                }
            }
        }

        public void CheckBellDoors()
        {
            var doors = With<BellDoor>().ToList();
            foreach (var (thing, door) in doors)
            {
                // A bell hung in a frame is told by the frame's name, the one its scene gives it.
                var (name, place) = thing.Parent is { } frame ? (frame.Name, frame.Where) : (thing.Name, thing.Where);
                // Anything but the text "false" counts as usable, because the opening flips the
                // value: false becomes usable, true becomes unusable.
                if (thing.Find<Bell>() is { } bell && bell.Text("m_can_use", "true") != "false")
                {
                    problems.Add(place, $"The bell \"{name}\" stands behind a bell door and starts usable, so opening the door makes it unusable. Set m_can_use: false.");
                }
                // A trigger may bear the frame's name or the bell's own, and counts once even when
                // the two are the same. One trigger for each name makes 2, which is reported, as
                // the second flip undoes the first.
                int count = BellDoorTriggers.Count(trigger => trigger.name == name || trigger.name == thing.Name);
                if (count != 1)
                {
                    string what = count == 0 ? "none, so it never opens" : $"{count}, and each further one shuts the bell again";
                    problems.Add(place, $"The bell door \"{name}\" needs one trigger named \"{name}\" whose unlockDoor holds \"{BellDoorMark}\"; {scene.Name} has {what}. Keep one.");
                }
            }
            // The same two names as above, taken for all bell doors, so that a trigger accepted
            // there is not called nameless here. A bell without a parent gives a null, which
            // OfType drops.
            var names = doors.SelectMany(door => new[] { door.Thing.Name, door.Thing.Parent?.Name }).OfType<string>().ToList();
            foreach (var trigger in BellDoorTriggers.Where(trigger => !names.Contains(trigger.name)))
            {
                problems.Add(where, $"The trigger \"{trigger.name}\" opens a bell door, and no bell door of {scene.Name} has that name.{Spelling.Hint(trigger.name, names)} Name the trigger after the bell's object.");
            }
        }

        public void CheckFloodGates()
        {
            foreach (var (thing, gate) in With<FloodGate>())
            {
                string name = gate.Text("gate_name");
                // Tiles of any kind count, not just triggers or gates, so a plain tile that
                // happens to share the gate's name makes the count 2.
                int count = Named(name).Count();
                if (count != 1)
                {
                    string what = count == 0 ? "none, so it never moves" : $"{count}, and only one of them becomes a toggle";
                    problems.Add(thing.Where, $"The flood gate \"{thing.Name}\" needs one tile named \"{name}\"; {scene.Name} has {what}. Give the gate one tile of its own name.");
                }
            }
        }

        public void CheckFences()
        {
            // Taken by tag alone, so a tagged object without a Fence component can also be the
            // nearest and take a gate from a real fence.
            var fences = things.Where(thing => thing.Tag == "fence").ToList();
            // Scenes with "a3_" or "a4_" in their name accept any gate tile; in the others the
            // tile's message must hold "fence".
            bool byMessage = !scene.Name.Contains("a3_", StringComparison.Ordinal) && !scene.Name.Contains("a4_", StringComparison.Ordinal);
            var played = new HashSet<ObjectPlan>();
            foreach (var gate in tiles.Where(tile => tile.gate_door && (!byMessage || tile.message.Contains("fence", StringComparison.Ordinal))))
            {
                // Only the first trigger in tile order counts: if it is not single-linked, a later
                // one that is does not help. A gate without a trigger gives null, which is not
                // true.
                bool single = DoorTriggers.FirstOrDefault(trigger => Doors(trigger).Contains(gate.name))?.single_linked == true;
                // With fences at x 0 and 10 and a gate at x 3, all at one height, the gate parts
                // the first; the second is reported unless another gate lies nearer to it. MinBy
                // gives null when the scene has no fences, and the pattern then fails.
                if (single && fences.MinBy(fence => Vector2.Distance(fence.WorldPosition(), gate.position)) is { } nearest)
                {
                    played.Add(nearest);
                }
            }
            // Fences with another tag are skipped, as Check has already reported them.
            foreach (var (thing, fence) in With<Fence>().Where(found => found.Thing.Tag == "fence" && !played.Contains(found.Thing)))
            {
                string message = byMessage ? " whose message holds \"fence\"" : "";
                problems.Add(thing.Where, $"The fence \"{thing.Name}\" is the nearest fence of no gate tile{message} that a single-linked trigger opens, so it never parts. Stand it by its gate{(byMessage ? " and give the gate tile the message \"fence\"" : "")}.");
            }
        }
    }
}
