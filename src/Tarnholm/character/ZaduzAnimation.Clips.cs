/*
 * Names the character's clips and answers questions about which kind of clip is running. Except
 * for isPraying, the checks compare m_current_animation with these fields or with a list of names,
 * so they are right only while clips are started in a way that keeps m_current_animation up to
 * date. The fields can be reassigned, and a direct comparison uses the value a field has at the
 * time of the call.
 */
namespace Tarnholm;

public sealed partial class ZaduzAnimation
{
    /// <summary>
    /// The two idle fields hold each other's apparent names: IdleAnimation is "ZaduzIdleBack" and
    /// IdleBackAnimation is "ZaduzIdle". Check the value, not the field name, before using either;
    /// isIdling accepts both.
    /// </summary>
    public string IdleAnimation = "ZaduzIdleBack";
    public string IdleBackAnimation = "ZaduzIdle";
    public string StopAnimation = "ZaduzStop";
    public string KnockAnimation = "Knock";
    public string ClimbUpAnimation = "ZaduzClimbUp";
    public string ClimbDownAnimation = "ZaduzClimbDown";
    public string RunUpAnimation = "RunUp";
    public string RunDownAnimation = "RunDown";
    public string RunDownAltAnimation = "RunDownAlt";
    public string ZaduzStartAnimation = "ZaduzStart";
    public string ZaduzSlideDown = "ZaduzSlide";
    public string ZaduzTurn = "ZaduzTurn";
    public string ZaduzTurnHalf = "ZaduzTurnHalf";
    public string ZaduzStairsDown = "ZaduzStairsDown";
    public string ZaduzStairsUp = "ZaduzStairsUp";
    public string ZaduzStartUp = "ZaduzStartUp";
    public string ZaduzJumpDownTile = "ZaduzJumpDownTile";
    public string ZaduzJumpDown = "ZaduzJumpDown";
    public string ZaduzJumpDownHigh = "ZaduzJumpDownHigh";
    public string ZaduzLadderStartDown = "ZaduzLadderStartDown";
    public string ZaduzLadderStartUp = "ZaduzLadderStartUp";
    public string ZaduzLadderEndDown = "ZaduzLadderEndDown";
    public string ZaduzLadderEndUp = "ZaduzLadderEndUp";
    public string ZaduzWarmStart = "ZaduzWarmStart";
    public string ZaduzWarmArms = "ZaduzWarmArms";
    public string ZaduzWarmHands = "ZaduzWarmHands";
    public string ZaduzWarmHandsAlt = "ZaduzWarmHandsAlt";
    public string ZaduzHalfLadder = "ZaduzHalfLadder";
    public string ZaduzPickUp = "ZaduzPickUp";
    public string ZaduzFallScaredStart = "ZaduzFallScaredStart";
    public string ZaduzFallScaredLoop = "ZaduzFallScaredLoop";
    public string ZaduzFallScaredAltLoop = "ZaduzFallScaredAltLoop";
    public string ZaduzFallScaredGround = "ZaduzFallScaredGround";
    public string ZaduzFallScaredStand = "ZaduzFallScaredStand";
    public string ZaduzIdleSpejj = "ZaduzIdleSpejj";
    public string ZaduzRunScaredUp = "ZaduzRunScaredUp";
    public string ZaduzRunScaredDown = "ZaduzRunScaredDown";
    public string ZaduzRunScaredUpStair = "ZaduzRunScaredUpStair";
    public string ZaduzRunScaredDownStair = "ZaduzRunScaredDownStair";
    public string ZaduzJumpLadder = "ZaduzJumpLadder";
    public string ZaduzHurtStand = "ZaduzHurtStand";
    public string ZaduzHurtIntoHunch = "ZaduzHurtIntoHunch";
    public string ZaduzHurtHunch = "ZaduzHurtHunch";
    public string ZaduzHurtLadder = "ZaduzHurtLadder";
    public string ZaduzChasedBlockDown = "ZaduzChasedBlockDown";
    public string ZaduzChasedBlockUp = "ZaduzChasedBlockUp";
    public string ZaduzTieShoe = "ZaduzTieShoe";
    public string ZaduzAgainstWall = "ZaduzAgainstWall";
    public string ZaduzAgainstWallLoop = "ZaduzAgainstWallLoop";
    public string ZaduzBetweenBlocks = "ZaduzBetweenBlocks";
    public string ZaduzBetweenBlocksLoop = "ZaduzBetweenBlocksLoop";
    public string ZaduzSlideUp = "ZaduzSlideUp";
    public string ZaduzStopUp = "ZaduzStopUp";
    public string ZaduzStopDown = "ZaduzStopDown";

    public bool isIdling() => m_current_animation == IdleBackAnimation || m_current_animation == IdleAnimation;

    /// <summary>
    /// Counts the climbing loops and the clips that get him on and off a ladder. ZaduzHurtLadder
    /// and ZaduzJumpLadder do not count as climbing.
    /// </summary>
    public bool isClimbing() => m_current_animation == ClimbUpAnimation || m_current_animation == ClimbDownAnimation
        || m_current_animation == ZaduzLadderEndDown || m_current_animation == ZaduzHalfLadder || m_current_animation == ZaduzLadderEndUp
        || m_current_animation == ZaduzLadderStartDown || m_current_animation == ZaduzLadderStartUp;

    public bool isStarting() => m_current_animation == ZaduzStartAnimation || m_current_animation == ZaduzStartUp;

    public bool isAtFire() => m_current_animation == ZaduzWarmArms || m_current_animation == ZaduzWarmHands
        || m_current_animation == ZaduzWarmHandsAlt || m_current_animation == ZaduzWarmStart;

    /// <summary>
    /// Asks the animator itself, because praying clips are also started by calling Play directly,
    /// which leaves m_current_animation as it was. The match is case-sensitive.
    /// </summary>
    public bool isPraying() => m_animated_sprite.CurrentClipName.Contains("Pray", StringComparison.Ordinal);

    public bool isPlayingRandomAnimation() => m_randomIdleAnimations.Contains(m_current_animation);

    /// <summary>
    /// A clip may be interrupted unless it is listed, so an unknown name or an empty one that is
    /// not in the list gives true.
    /// </summary>
    public bool canInteruptAnimation() => !m_interupt_animation.Contains(m_current_animation);

    /// <summary>
    /// Copies the values the fields have when it is called, so renaming a clip afterwards does not
    /// change a list already built. ClimbUpAnimation and ClimbDownAnimation are left out, although
    /// isClimbing counts them.
    /// </summary>
    List<string> InterruptList() =>
    [
        KnockAnimation, ZaduzJumpDown, ZaduzJumpDownHigh, ZaduzJumpDownTile, ZaduzLadderEndDown, ZaduzLadderEndUp,
        ZaduzLadderStartDown, ZaduzLadderStartUp, ZaduzHalfLadder, ZaduzIdleSpejj,
    ];
}
