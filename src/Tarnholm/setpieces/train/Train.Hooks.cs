namespace Tarnholm;

public partial class Train
{
    /// <summary>The elevator shudders; a second later he tries to walk on, and the swoop follows him when he does.</summary>
    public void rumble()
    {
        Manager?.playSound("elevator_down_start");
        Transform.LocalRotateTo(-2, 0.2f).Delay(0.25f).Ease(Ease.Linear);
        Tweens.Wait(this, 1).OnComplete(() =>
        {
            if (Zaduz.inst?.zaduz_walk?.m_zaduz_path is { } path && path.handleBasic(true, true))
            {
                path.setState(ZaduzWalk.ZaduzState.traverse);
                After(0.3f, playSwoop);
            }
        });
    }

    void playSwoop() => Manager?.playSound("elevator_metal_swoop");

    /// <summary>The elevator breaks: it tilts, sags, groans and falls, and the walkers set to follow the crash start.</summary>
    public void crash()
    {
        Transform.LocalRotateTo(-20, 0.2f).Ease(Ease.Linear).OnComplete(() =>
        {
            Manager?.playSound("elevator_metal_clunk");
            Transform.LocalMoveBy(new Vector3(0, -1, 0), 0.2f).Delay(1).Ease(Ease.Linear).OnComplete(() =>
            {
                Manager?.playSound("elevator_metal_clunk_low");
                Manager?.playSound("elevator_lada_crystal_fill_upp");
                Tweens.Wait(this, 1).Delay(1).OnComplete(Fall);
            });
        });
    }

    void Fall()
    {
        Manager?.playSound("elevator_metal_swoop");
        Transform.LocalMoveBy(new Vector3(0, -4, 0), 0.4f).Ease(Ease.InSine)
            .OnStart(() => Manager?.playSound("elevator_going_down"))
            .OnComplete(() =>
            {
                Manager?.playSound("ElevatorCrash");
                foreach (var walker in splines_after_crash)
                {
                    walker.start_automatic = true;
                }
            });
    }

    /// <summary>Holds steering off for a while; the first cooldown to end lets it go.</summary>
    public void doCooldown(float a_time)
    {
        cooldown = true;
        if (Object.Get<Sprite>() is { } sprite)
        {
            sprite.ColorTo(sprite.Color.WithAlpha(1), a_time).Ease(Ease.Linear).OnComplete(endCooldown);
        }
        else
        {
            Tweens.Wait(this, a_time).OnComplete(endCooldown);
        }
    }

    public void endCooldown() => cooldown = false;

    /// <summary>The shadow comes for good; shadow tiles no longer change it.</summary>
    public void fadeInShadowPerm()
    {
        shadowIsPerm = true;
        shadow?.ColorTo(Color.White, 1).Ease(Ease.Linear);
    }
}
