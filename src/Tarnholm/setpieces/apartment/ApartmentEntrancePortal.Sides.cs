/*
 * Lights and puts out a single side of the portal. Light starts a chain of FlickerUnlit, Connect,
 * Glow and SideIsOn, and each step stores its tween in a_side.Chain so that PutOut can cancel the
 * one pending. PutOut then reverts what the steps reached so far have changed, guided by HeldHim
 * and Raised. The flag a_character_side selects the left fields when true and the right ones when
 * false, so it must agree with the PortalSide passed along. Pulse runs beside the chain and ends
 * through StopGlow.
 */
namespace Tarnholm;

public partial class ApartmentEntrancePortal
{
    void Light(PortalSide a_side, bool a_character_side)
    {
        HoldHimUnlessTheLightIsHeld(a_side);
        Manager?.playSound("ElectricityStart");
        SetState(a_character_side, true);
        // The object side counts as on from the start of its chain, the character side only in
        // SideIsOn, about 2 seconds after Light (1 + 0.5 + 0.5). With the left side already on,
        // lighting the right one therefore opens the portal without waiting for its chain.
        if (!a_character_side)
        {
            right_portal_on = true;
        }
        SetUnlitCounter(a_character_side, 0);
        a_side.Chain = Tweens.Wait(Object, 1).OnUpdate(() => FlickerUnlit(a_side, a_character_side)).OnComplete(() => Connect(a_side, a_character_side));
        unlit_tween = a_side.Chain;
    }

    void HoldHimUnlessTheLightIsHeld(PortalSide a_side)
    {
        if (Character is not { } zaduz)
        {
            return;
        }
        if (zaduz.onTile?.tile_data.target == true)
        {
            zaduz.target = null;
        }
        // He is held only when nothing is stuck to the block_portal tile. HeldHim records that
        // this side did it, so that ReleaseIfHeld does not free him from a hold made elsewhere.
        a_side.HeldHim = object_portal?.stuckTo == null;
        if (a_side.HeldHim)
        {
            Sleeper.Hold();
            zaduz.shouldStop = true;
        }
    }

    void FlickerUnlit(PortalSide a_side, bool a_character_side)
    {
        float counter = (a_character_side ? left_unlit_counter : right_unlit_counter) + Clock.DeltaTime;
        // Gives the unlit sprite a random alpha at intervals just over 0.05 seconds, whatever the
        // frame rate: frames of 0.02 add up to 0.06 on the third, which changes it and restarts
        // the count.
        if (counter > 0.05f && a_side.Unlit != null)
        {
            counter = 0;
            a_side.Unlit.Color = new Color(1, 1, 1, Chance.Value);
        }
        SetUnlitCounter(a_character_side, counter);
    }

    void SetUnlitCounter(bool a_character_side, float a_seconds)
    {
        if (a_character_side)
        {
            left_unlit_counter = a_seconds;
        }
        else
        {
            right_unlit_counter = a_seconds;
        }
    }

    void Connect(PortalSide a_side, bool a_character_side)
    {
        Pulse(a_side);
        if (a_side.Unlit != null)
        {
            a_side.Unlit.Color = new Color(1, 1, 1, 0);
        }
        float seconds = a_character_side ? 0.5f : 0.2f;
        // Without a connection sprite a plain wait of the same length takes its place, so the
        // chain still reaches Glow.
        a_side.Chain = (a_side.Connection?.FadeTo(1, seconds) ?? Tweens.Wait(Object, seconds)).Ease(Ease.Linear)
            .OnComplete(() => Glow(a_side, a_character_side));
    }

    void Glow(PortalSide a_side, bool a_character_side)
    {
        Manager?.playSound("ElectricityLoop", null, 0, 0.3f);
        a_side.Chain = Tweens.Wait(Object, 0.5f).OnComplete(() => SideIsOn(a_side, a_character_side));
        a_side.OtherBall?.activate();
        a_side.Animator?.Play(a_side.Clip);
        // Marks that this side has added to the furniture level. A side put out while still
        // flickering has not, and PutOut must then leave the level alone.
        a_side.Raised = true;
        // The first side to get here shows level 1, the second level 2.
        showFurnitureLevel(++current_furniture_level);
        a_side.Sprites.ForEach(sprite => sprite.Color = Color.White);
    }

    void SideIsOn(PortalSide a_side, bool a_character_side)
    {
        a_side.Chain = null;
        // Cleared before the early return too: from here on PutOut no longer frees him on behalf
        // of this side, and while the portal opens toPortalTile does it.
        a_side.HeldHim = false;
        if (a_character_side)
        {
            left_portal_on = true;
        }
        else
        {
            right_portal_on = true;
        }
        // Once the portal is opening it sends him to its own tile; a plan made now would lead him elsewhere.
        if (open || blockTween != null || (left_portal_on && right_portal_on))
        {
            return;
        }
        if (Sleeper.Walk is { } walk)
        {
            walk.dontUpdate = false;
        }
        Replan(a_character_side);
    }

    static void Replan(bool a_character_side)
    {
        if (Sleeper.Path is not { } path || Manager is not { } manager)
        {
            return;
        }
        // The order matters, as each call runs only if the one before leaves the question open.
        // The character side first resumes the way to his target and plans a basic walk if that
        // fails. On the object side an answered bell call ends it: no basic walk is planned and no
        // state is set here.
        bool walks = a_character_side
            ? manager.walkTo(Character?.target, true, null) || path.handleBasic(true, true)
            : !path.handleBellCall() && path.handleBasic(true, true);
        if (walks)
        {
            path.setState(ZaduzWalk.ZaduzState.traverse);
        }
    }

    void PutOut(PortalSide a_side, bool a_character_side)
    {
        if (a_character_side)
        {
            turnOffGlowLeft = true;
        }
        else
        {
            turnOffGlowRight = true;
        }
        // Read at the next call of Pulse, so a pulse under way finishes its fade first.
        a_side.StopGlow = true;
        // Must come before the resets below, or a pending step could still raise the furniture
        // level or mark the side as on afterwards.
        a_side.Cancel();
        ReleaseIfHeld(a_side);
        if (a_side.OtherBall != null)
        {
            a_side.OtherBall.stopMove = true;
        }
        a_side.Connection?.FadeTo(0, 1).Ease(Ease.Linear);
        a_side.Unlit?.ColorTo(Color.White, 1).Ease(Ease.Linear);
        // The reverse clip is found by name: "portal_left" needs a "portal_left_back" beside it.
        a_side.Animator?.Play(a_side.Clip + "_back");
        if (a_side.Raised)
        {
            a_side.Raised = false;
            showFurnitureLevel(--current_furniture_level);
        }
        a_side.Sprites.ForEach(sprite => sprite.Color = new Color(1, 1, 1, 0));
        SetState(a_character_side, false);
        if (a_character_side)
        {
            left_portal_on = false;
        }
        else
        {
            right_portal_on = false;
        }
        Manager?.playSound("ElectricityEnd");
        Manager?.stopAllOfSound("ElectricityLoop");
    }

    static void ReleaseIfHeld(PortalSide a_side)
    {
        if (!a_side.HeldHim)
        {
            return;
        }
        a_side.HeldHim = false;
        if (Sleeper.Walk is { } walk)
        {
            walk.dontUpdate = false;
        }
    }

    void SetState(bool a_character_side, bool a_state)
    {
        if (a_character_side)
        {
            left_state = a_state;
        }
        else
        {
            right_state = a_state;
        }
    }

    public void glowInOutLeft() => Pulse(left);

    public void glowInOutRight() => Pulse(right);

    /// <summary>
    /// One round takes 4 seconds, 2 up and 2 down, and then calls itself again. StopGlow is the
    /// only way out of the loop here; it is used up on the way, and both public turn-off flags are
    /// set again from the sides.
    /// </summary>
    void Pulse(PortalSide a_side)
    {
        if (a_side.Glow is not { } glow)
        {
            return;
        }
        if (a_side.StopGlow)
        {
            a_side.StopGlow = false;
            turnOffGlowLeft = left.StopGlow;
            turnOffGlowRight = right.StopGlow;
            return;
        }
        glow.FadeTo(1, 2).Ease(Ease.Linear);
        glow.FadeTo(0, 2).Delay(2).Ease(Ease.Linear).OnComplete(() => Pulse(a_side));
    }

    /// <summary>
    /// Levels other than 0, 1 and 2 leave the furniture as it is.
    /// </summary>
    public void showFurnitureLevel(int a_level)
    {
        foreach (var furniture in portal_furniture)
        {
            switch (a_level)
            {
                case 0:
                    furniture.hideAll();
                    break;
                case 1:
                    furniture.startHalfGlow();
                    furniture.startHalfPixel();
                    break;
                case 2:
                    furniture.full();
                    break;
            }
        }
    }

    /// <summary>
    /// True only while at least one side is lit or being lit. Without a BoxShape no point overlaps.
    /// </summary>
    public bool overlapFurnitures(Vector2 a_point) =>
        (left_state || right_state) && Object.Get<BoxShape>() is { } box && box.Contains(a_point);
}
