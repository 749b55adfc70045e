namespace Tarnholm.Workshop;

/// <summary>
/// How the timed switches of a level fit together. Only a wall switch counts, and a trigger starts it on the ring of
/// the floor switch nearest to it, so every name has both; a floor ring goes dark dot for dot with the wall's ring
/// of its kind, so the two have as many dots. A trigger starts every wall switch whose name lies anywhere in its
/// unlockDoor, so no switch name lies inside another.
/// </summary>
public sealed class TimedSwitches : ICheckRule
{
    static readonly string[] Rings = ["inner_sprites", "outer_sprites"];

    public void Check(CheckedContent content, ContentProblems problems)
    {
        foreach (var scene in content.Scenes)
        {
            var switches = scene.All().Select(thing => (Thing: thing, Switch: thing.Find<TimedSwitch>()!)).Where(found => found.Switch != null).ToList();
            foreach (var named in switches.GroupBy(found => found.Switch.Text("name")))
            {
                var walls = named.Where(found => found.Switch.Text("isFloor") != "true").ToList();
                var floors = named.Where(found => found.Switch.Text("isFloor") == "true").ToList();
                if (walls.Count == 0)
                {
                    problems.Add(floors[0].Thing.Where, $"The timed switch \"{named.Key}\" of {scene.Name} has floor switches but no wall switch, so its dots never light and nothing counts. Place a wall switch of that name.");
                }
                if (floors.Count == 0)
                {
                    problems.Add(walls[0].Thing.Where, $"The timed switch \"{named.Key}\" of {scene.Name} has a wall switch but no floor switch, so its trigger finds no ring to pick and starts the outer one. Place a floor switch of that name on its trigger.");
                }
                foreach (var (floor, wall, ring) in floors.SelectMany(floor => walls.SelectMany(wall => Rings.Select(ring => (floor, wall, ring)))))
                {
                    int dots = Dots(floor.Switch, ring), wallDots = Dots(wall.Switch, ring);
                    if (dots > 0 && dots != wallDots)
                    {
                        problems.Add(floor.Thing.Where, $"The floor switch \"{floor.Thing.Name}\" has {dots} {ring} and its wall switch \"{wall.Thing.Name}\" {wallDots}; the floor's dots go dark with the wall's, one for one. Give both rings as many dots.");
                    }
                }
            }
            var names = switches.Select(found => found.Switch.Text("name")).Where(name => name.Length > 0).Distinct().ToList();
            foreach (var (inner, outer) in names.SelectMany(inner => names.Where(outer => outer != inner && outer.Contains(inner, StringComparison.Ordinal)).Select(outer => (inner, outer))))
            {
                var where = switches.First(found => found.Switch.Text("name") == outer).Thing.Where;
                problems.Add(where, $"The timed switch name \"{inner}\" lies inside \"{outer}\" in {scene.Name}, so a trigger for \"{outer}\" starts the switch \"{inner}\" too. Rename one.");
            }
        }
    }

    static int Dots(ComponentPlan timed, string ring) => timed.Field(ring)?.Written.AsList().Count ?? 0;
}
