/*
 * Places two sprites left and right of the centre, fades them in and, without touch, lets combine
 * slide them together. init has to make both halves before play, or play starts no fade. The end
 * of the slide opens the interaction point, and fadeOut, the first phase delegate, later takes
 * both halves away and leads to end, which unlocks the camera.
 */
namespace Tarnholm;

/// <summary>
/// The two halves of the letter put together: they fade in side by side and slide together by themselves, or,
/// in the touch variant, the player drags one onto the other; then the joined letter is put away.
/// </summary>
public partial class LetterJoinWindow : OnScreenFeedback
{
    public const string LeftSprite = "letter_left";
    public const string RightSprite = "osf_0010_LETTER_OSF_rightpiece";

    public Sprite? left;
    public Sprite? right;
    public SceneObject? leftObject;
    public SceneObject? rightObject;

    public LetterJoinWindow(List<string> a_data, TarnholmCamera? a_camera, bool a_touch) : base(a_data, a_camera)
    {
        isTouch = a_touch;
        name = a_touch ? "letter_combiTouch" : "letter_combi";
        blocked_level = a_touch ? "a1_under_church" : "a1_water_entrance";
        phaseDelegates = [fadeOut, null];
        interact_points = [];
        combinations = [];
        shouldStop = true;
        updateCombi();
    }

    public override void updateCombi()
    {
        // Cleared first, so repeated calls do not pile up pairs. A half counts as found only when
        // its saved number is exactly 1; a missing entry reads as 0.
        combinations!.Clear();
        combinations.Add(("letter_left", Save.GetInt("letter_left", 0) == 1));
        combinations.Add(("letter_right", Save.GetInt("letter_right", 0) == 1));
    }

    public override void init()
    {
        // A second call while playing keeps the current sprites, which the running tweens still
        // move.
        if (isPlaying)
        {
            return;
        }
        // With a view 16 wide the halves start at -4 and 4, and combine moves them by 4 and -4, so
        // both end at 0.
        float width = View.Width;
        left = MakeSprite(LeftSprite, 0, Above(-0.25f * width, 0.5f, -1798), false, 0);
        right = MakeSprite(RightSprite, 0, Above(0.25f * width, 0.5f, -1798), false, 0);
        leftObject = left.Object;
        rightObject = right.Object;
        if (isTouch)
        {
            left_collider = leftObject.Add<BoxShape>();
            right_collider = rightObject.Add<BoxShape>();
            return;
        }
        Arm(leftObject).highlightCompanion.Add(rightObject);
        Arm(rightObject).highlightCompanion.Add(leftObject);
    }

    public override void play()
    {
        LockCamera(true);
        isPlaying = true;
        if (right == null || left == null)
        {
            return;
        }
        // Both fades last two seconds, so one callback is enough and combine starts once. On touch
        // it only sets canUpdate.
        FadeLinear(right, false, 2).OnComplete(isTouch ? () => canUpdate = true : combine);
        FadeLinear(left, false, 2);
    }

    /// <summary>The halves slide together and meet at the camera's x.</summary>
    public void combine()
    {
        float width = View.Width;
        right?.Transform.MoveBy(new Vector3(-0.25f * width, 0, 0), 2).Ease(Ease.OutSine).OnComplete(activateInteraction);
        left?.Transform.MoveBy(new Vector3(0.25f * width, 0, 0), 2).Ease(Ease.OutSine).OnComplete(activateClose);
    }

    public void activateInteraction()
    {
        Sound("locket_open");
        var point = (Above(0, 0, -500), 550f);
        interact_points!.Add(point);
        setInteractionPoint(point);
    }

    public void fadeOut()
    {
        Sound(isTouch ? "locket_open" : "letter");
        deactivateInteractionPoint();
        right?.ColorTo(LevelManager.spriteColor(right, true), 2).Ease(Ease.Linear).Delay(isTouch ? 2 : 0);
        // end hangs on this half's fade alone, so it is called once.
        if (left != null)
        {
            FadeLinear(left, true, 2).OnComplete(end);
        }
    }

    public override void end()
    {
        LockCamera(false);
        isPlaying = false;
        base.end();
    }
}
