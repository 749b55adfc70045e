/*
 * Runs the train frame by frame: takes the player's input, times out a refused coupling and, while
 * the train moves, keeps the lamp flickering and bends the plants it passes. OnFrame sets this
 * order and returns early at the goal, during the start tween, on a touch release with the train
 * selected, and when the train stands.
 */
namespace Tarnholm;

public partial class Train
{
    protected override void OnFrame()
    {
        if (atGoal || start_tween is { IsPlaying: true })
        {
            return;
        }
        // Looked up again each frame until a result is found, then kept.
        trainTilesList ??= current_tile != null ? CurrentLevel?.m_tiles.GetValueOrDefault(current_tile.tile_data.layer) : null;
        if (MenuManager.isTouch && TarnholmInput.wasTouchedReleased(false) && selected)
        {
            showFoam(0, 0, true, false);
            return;
        }
        if (!broken)
        {
            TakeInput();
        }
        // Comes before the isMoving test, so that the time also runs while the train stands.
        CountCouplingRefusal();
        if (!isMoving)
        {
            light_tweener?.Pause();
            return;
        }
        // Left open: a flicker paused at a stop resumes when the train moves again.
        if (train_light != null)
        {
            if (light_tweener is { IsOver: false })
            {
                light_tweener.Play();
            }
            else
            {
                doLightTween();
            }
        }
        BendPlants();
    }

    void TakeInput()
    {
        bool trigger = TarnholmInput.Activate.WasPressed || highlightInterface is { can_auto_activate: true } || TarnholmInput.wasTouched(false);
        // Without a manager the comparison with false yields true, so the press counts.
        if (!locked && trigger && highlightInterface is { isHighlighted: true } && !selected
            && Manager?.isPressFor(interactive_point ?? Object) != false)
        {
            StartTheRide();
            activate(true);
        }
        else if (TarnholmInput.Activate.WasReleased && selected && TarnholmInput.input_mode == 2)
        {
            activate(true);
        }
        else if (locked && TarnholmInput.wasTouched(false))
        {
            startedTouch = true;
        }
        var follow = Manager?.camera?.m_follow_tween;
        // A camera follow tween that is still running holds the train back.
        if (selected && !isMoving && !cooldown && (follow == null || follow.IsComplete || follow.IsOver))
        {
            moveTrain();
        }
    }

    void StartTheRide()
    {
        Manager?.playSound(vertical ? "elevator start" : "train start");
        Manager?.playSound(vertical ? "elevator running loop" : "train running loop");
        Manager?.fadeBusToVolume(Bus, 0.1f, 0.2f, null);
    }

    void CountCouplingRefusal()
    {
        if (canConnect)
        {
            canConnectCounter = 0;
            return;
        }
        // A refusal lasts 1.5 seconds; at 0.5 seconds a frame the third frame lifts it.
        canConnectCounter += Clock.DeltaTime;
        if (canConnectCounter >= 1.5f)
        {
            canConnect = true;
            canConnectCounter = 0;
        }
    }

    void BendPlants()
    {
        if (Manager is not { } manager || circle_collider == null)
        {
            return;
        }
        // Plants outside the circle are raised in the same pass, so a plant stands up again once
        // the moving train has passed it.
        foreach (var plant in manager.m_wind_physics)
        {
            if (circle_collider.Contains(plant.Transform.Position))
            {
                plant.setDown(direction);
            }
            else
            {
                plant.setUp();
            }
        }
    }

    /// <summary>One cycle of the lamp's flicker; each cycle starts the next.</summary>
    public void doLightTween()
    {
        if (train_light is not { } light)
        {
            return;
        }
        float size = Chance.Range(8f, 9f);
        // OnComplete starts the next cycle with a new random size between 8 and 9; the tween is
        // kept so that OnFrame can pause it.
        light_tweener = Tweens.To(this, () => light.CookieSize, value => light.CookieSize = value, size, 0.5f).Ease(Ease.Linear).OnComplete(doLightTween);
    }
}
