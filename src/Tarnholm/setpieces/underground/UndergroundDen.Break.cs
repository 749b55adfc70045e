/*
 * Runs the collapse as a chain of tween callbacks that begins in breakTarnholm, which both ways of
 * taking the rose call after two seconds. Counted from there, Fallen comes at second 5, the black
 * drop at 9, the petals at 14 and the hero's release at 20. The chain hangs on the first broken
 * piece, or on a plain timer if there are no pieces.
 */
namespace Tarnholm;

/// <summary>The break: the den's great structure cracks and falls into the depth, and the rose glows pulse on.</summary>
public sealed partial class UndergroundDen
{
    public const float Tilt = 7;

    public void breakTarnholm()
    {
        // The flag is raised before anything else starts and is not lowered again, so a second
        // call cannot double the tweens or the release.
        if (tarnholmBroken)
        {
            return;
        }
        tarnholmBroken = true;
        SlideAway();
        CoverThePieces();
        Manager?.osfManager().blurOut();
        Manager?.playSound("elevator_metal_swoop");
        Manager?.lightningFlash(0.5f, 1, false, 0);
        if (tarnholm_base.IsAlive())
        {
            Drop(tarnholm_base);
        }
        if (woman?.Object.Get<Sprite>() is { } her)
        {
            FadeOut(her, 1, 8);
        }
        FadeIn(sun_wheel, 1, 4);
        for (int k = 0; k < broken_tarnholm.Count; k++)
        {
            BreakPiece(k);
        }
        // With no piece to carry the callback, this timer takes the place of the first piece's
        // five-second turn; otherwise the hero would not be released.
        if (broken_tarnholm.Count == 0)
        {
            Timer(5).OnComplete(Fallen);
        }
    }

    void SlideAway()
    {
        if (!tarnholm_to.IsAlive())
        {
            return;
        }
        FadeOut(tarnholm_to, 3, 1);
        if (tarnholm_to_pos.IsAlive())
        {
            tarnholm_to.Transform.MoveTo(tarnholm_to_pos.Transform.Position, 4).Ease(Ease.Linear);
        }
    }

    void CoverThePieces()
    {
        for (int k = 0; k < change_z_to_cover_broken_tarnholm.Count; k++)
        {
            var cover = change_z_to_cover_broken_tarnholm[k].Transform;
            // Each cover gets its own depth, one lower than the last: -510, -511, -512. X and Y
            // stay as they are.
            cover.Position = cover.Position with { Z = -(510 + k) };
        }
    }

    Tween Drop(Sprite a_piece)
    {
        // Only the height changes. Without the marker the piece moves to where it already is,
        // which keeps the tween and its callbacks alive.
        float y = tarnholm_broken_to.IsAlive() ? tarnholm_broken_to.Transform.Position.Y : a_piece.Transform.Position.Y;
        return a_piece.Transform.MoveTo(a_piece.Transform.Position with { Y = y }, 5).Ease(Ease.InSine).Delay(4);
    }

    void BreakPiece(int a_index)
    {
        var piece = broken_tarnholm[a_index];
        FadeIn(piece, 1);
        // The fade runs from second 4 to 9, the same span as the fall in Drop.
        FadeOut(piece, 5, 4);
        var fall = Drop(piece);
        float tilt = Chance.Between(0, 100) > 50 ? Tilt : -Tilt;
        var turn = piece.Transform.LocalRotateBy(tilt, 5).Ease(Ease.Linear);
        // Only the first piece goes on to carry callbacks, so the sounds and Fallen happen once
        // however many pieces there are.
        if (a_index != 0)
        {
            return;
        }
        fall.OnStart(() =>
        {
            Manager?.stopAllOfSound("tarnholm_apart");
            Manager?.playSound("locket_open");
            Manager?.playSound("tarnholm_down");
        });
        // The turn has no delay and ends at second 5, one second into the fall, so Fallen runs
        // while the pieces are still dropping.
        turn.OnComplete(Fallen);
    }

    void Fallen()
    {
        Timer(4).OnComplete(DropTheBlack);
        var owner = (object?)Zaduz.inst?.zaduz_walk?.Object ?? Object;
        // The wait starts after its delay: petals at 9 seconds, the hero's release at 15.
        Tweens.Wait(owner, 6).Delay(9).OnStart(PetalsDrift).OnComplete(WalkOn);
    }

    void DropTheBlack()
    {
        if (black_drop.IsAlive())
        {
            if (black_drop.Object.Get<Sprite>() is { } drop)
            {
                drop.Color = Color.White;
            }
            black_drop.Play();
        }
        Manager?.playSound("tarnholm_black_drop");
    }

    void PetalsDrift()
    {
        Manager?.playSound("tarnholm_after_down");
        foreach (var spawner in rose_pedals.Where(spawner => spawner.IsAlive()))
        {
            spawner.startOnWakeUp = true;
            spawner.fire(spawner.fade_in);
        }
    }

    void WalkOn()
    {
        fadeRoses();
        Sleeper.Release();
    }

    /// <summary>The glows swell and settle every four seconds for as long as the scene lives.</summary>
    public void fadeRoses()
    {
        for (int k = 0; k < rose_glows.Count; k++)
        {
            var glow = rose_glows[k];
            FadeIn(glow, 2);
            var settle = glow.ColorTo(new Color(1, 1, 1, 0.8f), 2).Ease(Ease.Linear).Delay(2);
            // The first glow alone restarts the cycle, after a delay of 2 and a fade of 2 seconds.
            // If each glow did so, the number of running tweens would multiply with every round.
            if (k == 0)
            {
                settle.OnComplete(fadeRoses);
            }
        }
    }
}
