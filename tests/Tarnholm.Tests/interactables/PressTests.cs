namespace Tarnholm.Tests.Interactables;

/// <summary>
/// A bell beside each kind of thing a press takes. A light stays on as the cursor goes on from one thing to the next,
/// so the thing the press is made at must be the only one it works.
/// </summary>
public sealed class PressTests
{
    const string Bell = "- { prefab: bell, name: WestBell, cell: [2, 0], children: [{ name: Body, Bell: { linked_target: west } }] }";

    /// <summary>One kind of thing: its scene entry, what makes it ready for a press, the point it is pressed at and whether it was taken.</summary>
    sealed record Kind(string Entry, Action<InteractableTrial> Ready, Func<InteractableTrial, SceneObject> Key, Func<InteractableTrial, bool> Taken);

    static readonly Dictionary<string, Kind> Kinds = new()
    {
        ["lever"] = new(
            "- { name: Lever, cell: [3, 0], Spak: { highlight_Sprite: Lever/Rest, active_sprite: Lever/Lit }, children: ["
            + "{ name: Rest, Sprite: { CollectionName: mansion, SpriteName: lever_rest } }, "
            + "{ name: Lit, Sprite: { CollectionName: mansion, SpriteName: lever_lit, Color: \"#ffffff00\" } }] }",
            trial => trial.Get<Spak>("Lever").isDone = false,
            trial => trial.Get<Spak>("Lever").highlight_Sprite!.Object,
            trial => trial.Get<Spak>("Lever").isOn),
        ["beam lever"] = new(
            "- { name: Beam, cell: [3, 0], MovingTelescope: { spak: Beam/Lever, spak_highlight: Beam/Lever/Highlight }, children: ["
            + "{ name: Lever, Sprite: { CollectionName: beam, SpriteName: lever }, children: ["
            + "{ name: Highlight, Sprite: { CollectionName: beam, SpriteName: lever_glow, Color: \"#ffffff00\" } }] }] }",
            trial =>
            {
                trial.Get<MovingTelescope>("Beam").startBeam();
                trial.Wait(1.3f);
            },
            trial => trial.Get<MovingTelescope>("Beam").spak_highlight.Object,
            trial => trial.Get<MovingTelescope>("Beam").isOn),
        ["raft"] = new(
            "- { prefab: raft, name: Raft, cell: [3, 0] }",
            trial => trial.Get<Train>("Raft").locked = false,
            trial => trial.Get<Train>("Raft").interactive_point!,
            trial => trial.Get<Train>("Raft").selected),
        ["healing shrine"] = new(
            "- { prefab: healing_shrine, name: Shrine, cell: [0, 0] }",
            trial =>
            {
                Zaduz.inst!.isHurt = true;
                Zaduz.inst.canStart = false;
                trial.Level.setHasZaduzTile(trial.Tile("healShrine"));
            },
            trial => trial.Get<HealingShrine>("Shrine").highlight!.Object,
            trial => !trial.Get<HealingShrine>("Shrine").highlightinterface!.canHighlight),
        ["big bell"] = new(
            "- { prefab: big_bell, name: Ritual, cell: [4, 0] }",
            trial => trial.Get<BigBell>("Ritual").m_unlocked = true,
            trial => trial.Get<BigBell>("Ritual").m_center!,
            trial => trial.Get<BigBell>("Ritual").m_used),
        ["portal lamp"] = new(
            "- { name: Shade, cell: [3, 0], PortalLamp: { second_background: Unused, portal_collision: Shade/Switch }, children: [{ name: Switch, position: [0, 0.7, 0] }] }"
            + "\n- { name: Unused, active: false }",
            _ => { },
            trial => trial.Named("Switch"),
            trial => trial.Get<PortalLamp>("Shade").isOn),
        ["shelf"] = new(
            "- { prefab: bookshelf, name: Shelf, cell: [4, 0], BookShelf: { start_tile: west } }",
            _ => { },
            trial => trial.Get<BookShelf>("Shelf").Object,
            trial => trial.Get<BookShelf>("Shelf").selected),
    };

    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    static InteractableTrial Start(Kind kind)
    {
        var trial = InteractableTrial.Start(Bell + "\n" + kind.Entry, "H...W");
        kind.Ready(trial);
        return trial;
    }

    /// <summary>The cursor comes from the thing to the bell: the thing keeps its light, but the press rings the bell alone.</summary>
    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_press_on_a_bell_beside_a_lit_thing_rings_the_bell_and_leaves_the_thing(string name)
    {
        var kind = Kinds[name];
        using var trial = Start(kind);
        var bell = trial.Get<Bell>("WestBell");
        trial.Hover(kind.Key(trial));
        // A lamp of the portal has no light of its own; it answers a press within its reach.
        var lit = trial.Manager.getClosestInteractHighlight(kind.Key(trial).Transform.Position);
        Assert.True(lit is null or { isHighlighted: true });
        trial.Hover(bell.m_mid_go!);
        Assert.Same(bell.m_mid_go, trial.Cursor.m_closest_interact.target);
        Assert.True(lit is null or { isHighlighted: true });

        trial.Press();
        Assert.Same(bell, Zaduz.inst!.bell);
        Assert.False(kind.Taken(trial));
    }

    /// <summary>
    /// A finger taps the bell while the thing the cursor passed still shows its light: the bell rings and the thing is
    /// left alone.
    /// </summary>
    [Theory]
    [InlineData("raft")]
    [InlineData("healing shrine")]
    [InlineData("big bell")]
    [InlineData("portal lamp")]
    [InlineData("shelf")]
    public void A_tap_on_a_bell_beside_a_lit_thing_rings_the_bell_and_leaves_the_thing(string name)
    {
        var kind = Kinds[name];
        using var trial = Start(kind);
        var bell = trial.Get<Bell>("WestBell");
        trial.Hover(kind.Key(trial));
        MenuManager.isTouch = true;
        var screen = trial.Manager.camera!.WorldToScreenPoint(bell.m_mid_go!.Transform.Position);
        Input.TouchBegan(1, new Vector2(screen.X, screen.Y));
        trial.Step();

        Assert.True(bell.m_spam);
        Assert.False(kind.Taken(trial));
    }

    /// <summary>The cursor comes from the bell to the thing: the bell keeps its light, but the press takes the thing alone.</summary>
    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_press_on_a_thing_beside_a_lit_bell_takes_the_thing_and_leaves_the_bell(string name)
    {
        var kind = Kinds[name];
        using var trial = Start(kind);
        var bell = trial.Get<Bell>("WestBell");
        trial.Hover(bell.m_mid_go!);
        trial.Hover(kind.Key(trial));
        Assert.True(bell.highlightInterface!.isHighlighted);

        trial.Press();
        Assert.True(kind.Taken(trial));
        Assert.Null(Zaduz.inst!.bell);
        Assert.False(bell.m_spam);
    }

    /// <summary>A lever in hand is let go by the next press, though the cursor has come to lie nearer the bell.</summary>
    [Theory]
    [InlineData("lever")]
    [InlineData("beam lever")]
    public void A_lever_in_hand_is_let_go_by_a_press_though_a_bell_lies_nearer(string name)
    {
        var kind = Kinds[name];
        using var trial = Start(kind);
        var bell = trial.Get<Bell>("WestBell");
        trial.Hover(kind.Key(trial));
        trial.Press();
        Assert.True(kind.Taken(trial));

        var key = bell.m_mid_go!.Transform.Position;
        trial.Cursor.Transform.Position = new Vector3(key.X, key.Y, trial.Cursor.Transform.Position.Z);
        trial.Wait(0.3f);
        trial.Press();
        Assert.False(kind.Taken(trial));
    }
}
