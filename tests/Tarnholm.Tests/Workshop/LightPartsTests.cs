/*
 * Runs LightParts once over a single scene that holds sound and broken lights side by side, and
 * compares the whole list of messages. The objects cover three subjects: hover lights, the fuse
 * boxes they are wired to, and chains of serial lamps that share a trigger_name. Because the list
 * is compared in full and in order, an object with no message in it is also proof that its setup
 * is accepted.
 */
using Tarnholm.Tests.Content;
using Tarnholm.Workshop;

namespace Tarnholm.Tests.Workshop;

public sealed class LightPartsTests
{
    [Fact]
    public void Check_finds_hover_lights_that_miss_their_flicker_or_start_lit_and_boxes_and_lamp_chains_that_cannot_work()
    {
        var library = Trial.Library(("scene", "room", """
            objects:
              - { name: Lamp, Sprite: { CollectionName: lights, SpriteName: lamp_ON, Color: [0.2, 0.2, 0.2, 1] }, CircleShape: {}, LineRenderer: {}, BoxShape: {}, BellAutomatic: {} }
              - { name: Tv, Sprite: { CollectionName: lights, SpriteName: tv_GLOW, Color: [1, 1, 1, 0] }, CircleShape: {}, BellAutomatic: { color: false } }
              - { name: Bulb, Sprite: { CollectionName: lights, SpriteName: bulb_ON }, CircleShape: {}, LineRenderer: {}, BellAutomatic: { fuse_box: Box } }
              - { name: Box, FuseBox: {} }
              - { name: Spare, FuseBox: {} }
              - { name: Lamp1, Sprite: { Color: [1, 1, 1, 0] }, StaticLight: { isSprite: true }, SerialLamp: { trigger_name: row } }
              - { name: Lamp2, Sprite: { Color: [1, 1, 1, 1] }, StaticLight: { isSprite: true }, SerialLamp: { trigger_name: row } }
              - { name: Lamp10, Sprite: { Color: [1, 1, 1, 0] }, StaticLight: { isSprite: true }, SerialLamp: { trigger_name: row } }
              - { name: Sconce, Light: {}, StaticLight: {}, SerialLamp: { trigger_name: hall } }
              - { name: Seal, Sprite: { Color: "#c8c8c8" }, SerialLamp: { trigger_name: hall, color: true } }
            """));
        // These names stand in for the baked sprites, and must be added before the check looks
        // stems up. Bulb lacks SUPERGLOW and OFF and is told of both. Lamp has no OFF sprite
        // either and still passes; of the two, Bulb is the one that names a fuse_box.
        library.Names.Add(ContentKind.Sprite, ["lights/lamp_ON", "lights/lamp_GLOW", "lights/lamp_SUPERGLOW", "lights/tv_ON", "lights/tv_GLOW", "lights/tv_SUPERGLOW", "lights/bulb_ON", "lights/bulb_GLOW"]);
        var problems = new LightParts().Messages(library);
        // Messages come grouped by subject, not by scene line: hover lights, serial lamps, fuse
        // boxes, then chain order. In text order "Lamp10" sorts before "Lamp2" because "1" comes
        // before "2", hence the last message.
        Assert.Equal(
            [
                "scenes/room.yaml:4: The hover light \"Bulb\" starts on \"lights/bulb_ON\", so it looks for \"lights/bulb_SUPERGLOW\", \"lights/bulb_OFF\", which the bake lacks. Start it on its \"ON\" sprite, and draw the sprites of its stem.",
                "scenes/room.yaml:4: The hover light \"Bulb\" throws arcs from \"Bulb\", which has no BoxShape, so they all leave from its origin. Add a BoxShape over the glowing part.",
                "scenes/room.yaml:4: The hover light \"Bulb\" starts lit, and stays so until the cursor can light lamps. Start its sprite at grey 0.2 (Color: [0.2, 0.2, 0.2, 1]).",
                "scenes/room.yaml:8: The serial lamp \"Lamp2\" starts looking lit, so its chain passes it over and, were it the last, never sends him on. Give its Sprite an alpha below 1.",
                "scenes/room.yaml:10: The serial lamp \"Sconce\" starts with its light on, so its chain passes it over and, were it the last, never sends him on. Set the Light's Intensity: 0.",
                "scenes/room.yaml:6: The lights of the fuse box \"Spare\" add up to fuseBoxState 0, so it would run on from stage 0, and it has only stages 1 to 3. Wire lights to it whose fuseBoxState sum to 1, 2 or 3.",
                "scenes/room.yaml:9: The lamps of the chain \"row\" light in the text order of their names, so \"Lamp10\" lights before \"Lamp2\". Pad the numbers, as in \"Lamp02\".",
            ],
            problems);
    }
}
