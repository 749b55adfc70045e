namespace Tarnholm;

/// <summary>
/// Where the act 3 and act 4 path machines part from the acts 1 and 2 machine. The three run one body;
/// each flag names the rule it switches.
/// </summary>
public sealed record PathRules
{
    public static readonly PathRules Acts1And2 = new();

    public static readonly PathRules Act3 = new()
    {
        ownCallbacks = false,
        cameraWaitAfterFall = false,
        investigates = false,
        tileCallbacks = false,
        fixedStepTimes = true,
        steppedOnlyByTween = false,
        scaredInDarkClears = false,
        stopRequests = false,
        water = false,
        ladderSound = false,
        boxes = false,
        suddenStops = false,
        pauseMessages = false,
        walkFreesAutoBells = false,
        wolfClip = "Wolf",
        idleWhenUnhandled = true,
        plainTileRules = true,
        plainBlockReplan = true,
    };

    public static readonly PathRules Act4 = Act3 with { alwaysInactive = true, chasesCursor = true };

    /// <summary>Registers "secondBellRoom", "tempUpgrade" and "orbFlashUpgrade".</summary>
    public bool ownCallbacks { get; init; } = true;

    /// <summary>A hurt landing waits for the camera before the stand-up clip.</summary>
    public bool cameraWaitAfterFall { get; init; } = true;

    /// <summary>Idling long enough makes him look around.</summary>
    public bool investigates { get; init; } = true;

    /// <summary>A "callback" tile message runs a named callback.</summary>
    public bool tileCallbacks { get; init; } = true;

    /// <summary>Steps take fixed times: no speed factor, no easing, no delay; a step neither sets nor clears <see cref="Block.blockMove"/>.</summary>
    public bool fixedStepTimes { get; init; }

    /// <summary>A running step tween holds back the start of a new path.</summary>
    public bool steppedOnlyByTween { get; init; } = true;

    /// <summary>In a dark level a light tile ends his fright.</summary>
    public bool scaredInDarkClears { get; init; } = true;

    /// <summary>Stop requests, boxes and automatic bells are honoured before a step.</summary>
    public bool stopRequests { get; init; } = true;

    public bool water { get; init; } = true;

    /// <summary>A walk that starts on a ladder plays the ladder sound, and a ride on a block's ladder stops it.</summary>
    public bool ladderSound { get; init; } = true;

    public bool boxes { get; init; } = true;

    public bool suddenStops { get; init; } = true;

    /// <summary>The "run", "pause", "startLamp", "disableBlocks" and "telescope" tile keywords.</summary>
    public bool pauseMessages { get; init; } = true;

    /// <summary>Setting off on a walk lets go of the automatic bells that hold him.</summary>
    public bool walkFreesAutoBells { get; init; } = true;

    public string wolfClip { get; init; } = "WolfHead";

    /// <summary>An arrival that nothing handles leaves him idle rather than in a walk with no path.</summary>
    public bool idleWhenUnhandled { get; init; }

    /// <summary>
    /// The plainer tile rules of a step: a scare runs down by the tile's number and starts as a new walk, a door
    /// trigger always pauses, a timed switch is named by the whole door text, only "scareLeft" and "scareRight" fall,
    /// a dark fall lands on the tile the whole message names, and every other message is a fade; any unvisited gate
    /// plays its fence, and a door trigger names one door by its whole text.
    /// </summary>
    public bool plainTileRules { get; init; }

    /// <summary>
    /// After a block move off a target tile he walks to the middle of a block that lights him whatever the light or
    /// the length of the way, and knows no underground waypoint or fence.
    /// </summary>
    public bool plainBlockReplan { get; init; }

    /// <summary>The machine answers "inactive" to every caller that asks its state.</summary>
    public bool alwaysInactive { get; init; }

    /// <summary>He follows the cursor.</summary>
    public bool chasesCursor { get; init; }
}
