/*
 * Check tests lights in two passes. The first goes over the objects of scenes and prefabs alike
 * and sends those with a BellAutomatic or a SerialLamp to tests that look at one object and what
 * it refers to. The second goes over scenes alone, for fuse boxes and lamp chains, which can only
 * be judged with the scene's objects side by side. The tests read plan fields as written and bring
 * their own fallback for an unset one, so changing a fallback changes which objects are reported.
 * They keep no state between calls, and findings go to the ContentProblems passed along.
 */
namespace Tarnholm.Workshop;

/// <summary>
/// What the lights of the interactables need. A hover light takes the stem of its starting sprite (its name without
/// "ON", or without "GLOW" after an underscore) and flickers through the stem's sprites, showing "OFF" when its fuse
/// box kills it; its arcs leave from a box on each line renderer's object; and it shows as authored until the cursor
/// can light lamps, so it starts dark. A fuse box runs on from the stage its lights' fuseBoxState add up to, which
/// must be one of its three. A serial lamp that already looks lit when its chain starts is passed over, and a chain
/// lights its lamps in the text order of their object names.
/// </summary>
public sealed class LightParts : ICheckRule
{
    /// <summary>
    /// The suffixes looked for when a light writes no "animations" of its own.
    /// </summary>
    static readonly string[] Flicker = ["ON", "GLOW", "SUPERGLOW"];

    public void Check(CheckedContent content, ContentProblems problems)
    {
        var names = content.Library.Names;
        foreach (var thing in content.Scenes.Concat(content.Prefabs).SelectMany(plan => plan.All()))
        {
            if (thing.Find<BellAutomatic>() is { } light)
            {
                // Only the flicker test needs the baked sprite names; the line and dark-start
                // tests run without them.
                if (names.Checks(ContentKind.Sprite))
                {
                    CheckFlicker(thing, light, names.Of(ContentKind.Sprite), problems);
                }
                CheckLines(thing, light, problems);
                CheckDarkStart(thing, light, problems);
            }
            if (thing.Find<SerialLamp>() is { } lamp)
            {
                CheckLamp(thing, lamp, problems);
            }
        }
        // A prefab leaves the wiring of boxes and chains to the scene that places it.
        foreach (var scene in content.Scenes)
        {
            var things = scene.All().ToList();
            CheckFuseBoxes(things, problems);
            CheckLampOrder(things, problems);
        }
    }

    static bool IsTrue(ComponentPlan component, string field, bool fallback) => component.Text(field, fallback ? "true" : "false") == "true";

    /// <summary>
    /// White stands in when there is no Sprite or no readable Color, so an unset colour counts as
    /// fully lit in the tests below.
    /// </summary>
    static Color Colour(ObjectPlan thing) => thing.Find<Sprite>()?.Field("Color")?.Value() as Color? ?? Color.White;

    static void CheckFlicker(ObjectPlan thing, ComponentPlan light, IReadOnlyCollection<string> baked, ContentProblems problems)
    {
        // A written list replaces the default suffixes altogether. Both branches build a new list,
        // so adding "OFF" below leaves the shared Flicker array as it is.
        var wanted = light.Field("animations") is { } written ? [.. written.Written.AsList().Select(item => item.AsText())] : Flicker.ToList();
        if (thing.Find<Sprite>() is not { } sprite || wanted.Count == 0)
        {
            return;
        }
        string collection = sprite.Text("CollectionName"), start = sprite.Text("SpriteName");
        // "OFF" is wanted only from a light that has a fuse box and does not write
        // changeOffSpriteForTransparancy as true.
        if (light.Field("fuse_box") != null && !IsTrue(light, "changeOffSpriteForTransparancy", false))
        {
            wanted.Add("OFF");
        }
        // The ending is cut by length and not compared: "LampON" gives the stem "Lamp",
        // "Lamp_GLOW" gives "Lamp_", and "LampDIM" gives "LampD", which then shows in the names
        // reported missing. A name shorter than the cut gives an empty stem, since slicing it
        // would throw.
        int cut = start.Contains("_GLOW", StringComparison.Ordinal) ? 4 : 2;
        string stem = start.Length >= cut ? start[..^cut] : "";
        var missing = wanted.Select(suffix => $"{collection}/{stem}{suffix}").Where(name => !baked.Contains(name)).ToList();
        if (missing.Count > 0)
        {
            problems.Add(thing.Where, $"The hover light \"{thing.Name}\" starts on \"{collection}/{start}\", so it looks for \"{string.Join("\", \"", missing)}\", which the bake lacks. Start it on its \"ON\" sprite, and draw the sprites of its stem.");
        }
    }

    static void CheckLines(ObjectPlan thing, ComponentPlan light, ContentProblems problems)
    {
        var carriers = new List<ObjectPlan>();
        if (thing.Find<LineRenderer>() != null)
        {
            carriers.Add(thing);
        }
        // At most one further carrier is taken. When fade_sprites has entries, only its first
        // counts, and only if it has a LineRenderer; line_render_extra is read only when
        // fade_sprites is empty.
        var extra = light.Objects("fade_sprites") is [var first, ..] ? (first.Find<LineRenderer>() != null ? first : null) : light.Objects("line_render_extra").FirstOrDefault();
        if (extra != null)
        {
            carriers.Add(extra);
        }
        foreach (var carrier in carriers.Where(carrier => carrier.Find<BoxShape>() == null))
        {
            problems.Add(thing.Where, $"The hover light \"{thing.Name}\" throws arcs from \"{carrier.Name}\", which has no BoxShape, so they all leave from its origin. Add a BoxShape over the glowing part.");
        }
    }

    static void CheckDarkStart(ObjectPlan thing, ComponentPlan light, ContentProblems problems)
    {
        var colour = Colour(thing);
        bool brightness = IsTrue(light, "color", true);
        // By brightness, only red is read, as the measure of grey, and 0.21 leaves a little room
        // above the advised 0.2. By transparency, any alpha above 0 counts as lit.
        if (brightness ? colour.R > 0.21f : colour.A > 0)
        {
            string dark = brightness ? "grey 0.2 (Color: [0.2, 0.2, 0.2, 1])" : "alpha 0 (Color: [1, 1, 1, 0])";
            problems.Add(thing.Where, $"The hover light \"{thing.Name}\" starts lit, and stays so until the cursor can light lamps. Start its sprite at {dark}.");
        }
    }

    static void CheckLamp(ObjectPlan thing, ComponentPlan lamp, ContentProblems problems)
    {
        var fixedLight = thing.Find<StaticLight>();
        // A StaticLight decides the kind by its isSprite; without one, the lamp is a sprite lamp
        // exactly when it has no Light.
        bool spriteKind = fixedLight != null ? IsTrue(fixedLight, "isSprite", false) : thing.Find<Light>() == null;
        if (!spriteKind)
        {
            // Given how the kind was chosen, a missing Light here means there is a StaticLight
            // without isSprite. With a Light, an unset Intensity is reported as well, because null
            // is not 0: the zero must be written out.
            if (thing.Find<Light>() is not { } engine)
            {
                problems.Add(thing.Where, $"The serial lamp \"{thing.Name}\" has a StaticLight that is no sprite light and no Light of its own, so it never lights. Add a Light, or set isSprite: true.");
            }
            else if (engine.Field("Intensity")?.Value() is not 0f)
            {
                problems.Add(thing.Where, $"The serial lamp \"{thing.Name}\" starts with its light on, so its chain passes it over and, were it the last, never sends him on. Set the Light's Intensity: 0.");
            }
            return;
        }
        // The fallback for "color" is false here but true for hover lights, so an unset field
        // means alpha for a lamp and brightness for a hover light.
        bool brightness = IsTrue(lamp, "color", false);
        var colour = Colour(thing);
        if (thing.Find<Sprite>() == null || (brightness ? colour.R : colour.A) >= 1)
        {
            string dark = brightness ? "a grey below 1" : "an alpha below 1";
            problems.Add(thing.Where, $"The serial lamp \"{thing.Name}\" starts looking lit, so its chain passes it over and, were it the last, never sends him on. Give its Sprite {dark}.");
        }
    }

    static void CheckFuseBoxes(List<ObjectPlan> things, ContentProblems problems)
    {
        var lights = things.Select(thing => thing.Find<BellAutomatic>()).OfType<ComponentPlan>().ToList();
        foreach (var thing in things)
        {
            if (thing.Find<FuseBox>() is not { } box)
            {
                continue;
            }
            // A light without fuseBoxState adds 1. Both fields must hold whole numbers, as
            // int.Parse throws on other text.
            int sum = lights.Where(light => light.Objects("fuse_box").Contains(thing)).Sum(light => int.Parse(light.Text("fuseBoxState", "1")));
            // With maxState unset, sums of 1, 2 and 3 give 0, 1 and 2, which pass. A box with no
            // lights gives -1 and is reported as stage 0; a sum of 4 gives 3, reported as stage 4.
            int top = int.Parse(box.Text("maxState", "-1")) + sum;
            if (top is < 0 or > 2)
            {
                problems.Add(thing.Where, $"The lights of the fuse box \"{thing.Name}\" add up to fuseBoxState {sum}, so it would run on from stage {top + 1}, and it has only stages 1 to 3. Wire lights to it whose fuseBoxState sum to 1, 2 or 3.");
            }
        }
    }

    static void CheckLampOrder(List<ObjectPlan> things, ContentProblems problems)
    {
        var chains = things.Select(thing => (Thing: thing, Lamp: thing.Find<SerialLamp>()!)).Where(found => found.Lamp != null)
            .GroupBy(found => found.Lamp.Text("trigger_name"));
        // Lamps with an empty trigger_name belong to no chain and are left out.
        foreach (var chain in chains.Where(chain => chain.Key.Length > 0))
        {
            var byText = chain.OrderBy(found => found.Thing.Name, StringComparer.Ordinal).ToList();
            var byCount = chain.OrderBy(found => found.Thing.Name, NumberedNames.Instance).ToList();
            // Only the first place where the two orders part is reported. "Lamp1", "Lamp2" and
            // "Lamp10" sort as text to "Lamp1", "Lamp10", "Lamp2", so place 1 has "Lamp10" early
            // where "Lamp2" is meant.
            int at = byText.FindIndex(found => found.Thing != byCount[byText.IndexOf(found)].Thing);
            if (at >= 0)
            {
                var (early, meant) = (byText[at], byCount[at]);
                problems.Add(early.Thing.Where, $"The lamps of the chain \"{chain.Key}\" light in the text order of their names, so \"{early.Thing.Name}\" lights before \"{meant.Thing.Name}\". Pad the numbers, as in \"{Padded(meant.Thing.Name)}\".");
            }
        }
    }

    static string Padded(string name)
    {
        // Counts the digits at the end of the name and pads them by one zero, so "Lamp2" becomes
        // "Lamp02".
        int digits = name.Length - name.TrimEnd("0123456789".ToCharArray()).Length;
        return digits == 0 ? name : name[..^digits] + name[^digits..].PadLeft(digits + 1, '0');
    }

    /// <summary>Names compared as a reader counts them: runs of digits by their value.</summary>
    sealed class NumberedNames : IComparer<string>
    {
        public static readonly NumberedNames Instance = new();

        public int Compare(string? left, string? right)
        {
            var (a, b) = (Split(left ?? ""), Split(right ?? ""));
            for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            {
                // Parts compare as numbers only if both fit a long; otherwise they compare as
                // ordinal text.
                int order = long.TryParse(a[i], out long x) && long.TryParse(b[i], out long y) ? x.CompareTo(y) : string.CompareOrdinal(a[i], b[i]);
                if (order != 0)
                {
                    return order;
                }
            }
            // With all shared parts equal, the shorter name comes first: "Lamp" before "Lamp1".
            return a.Count.CompareTo(b.Count);
        }

        /// <summary>
        /// The brackets in the pattern make Split keep the digit runs: "Lamp10b" becomes "Lamp",
        /// "10", "b". Empty parts, which arise where a name starts or ends with digits, are
        /// dropped.
        /// </summary>
        static List<string> Split(string name) =>
            [.. System.Text.RegularExpressions.Regex.Split(name, "([0-9]+)").Where(part => part.Length > 0)];
    }
}
