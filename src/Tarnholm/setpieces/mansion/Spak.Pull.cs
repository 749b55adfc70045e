/*
 * Moves the lever and the door leaves frame by frame, in one of two directions chosen by OnFrame.
 * Pull turns the lever unevenly towards PullThrough and then hands over to PulledThrough, while
 * SpringBackFrame returns it whenever it is not being pulled. Both change myRotation and the
 * lever's angle by equal and opposite amounts, which keeps the two in step.
 */
namespace Tarnholm;

public partial class Spak
{
    void Pull()
    {
        if (Manager?.camera is { } view)
        {
            view.rumble = true;
        }
        if (HeroIdle())
        {
            Sleeper.Play("ZaduzMansionDoorOpeningBalance");
        }
        // The test precedes the turn, so the door opens on the first pulling frame after the one
        // that passed 80.
        if (myRotation > PullThrough)
        {
            PulledThrough();
            return;
        }
        Hint(1);
        float rate = Chance.Range(5f, 15f) * (MenuManager.isTouch ? 2 : 1);
        int k = Chance.Between(0, 10);
        float turn = rate * Clock.DeltaTime;
        Manager?.playSound("waterhouse_rumble");
        // Draws of 0 to 7 gain ground and higher ones slip back, which makes the lever judder yet
        // win overall.
        if (k <= 7)
        {
            myRotation += turn;
            Transform.LocalAngle -= turn;
            MoveDoors(-0.005f * DoorStep * Clock.DeltaTime);
        }
        else
        {
            myRotation -= turn;
            Transform.LocalAngle += turn;
            MoveDoors(0.05f * Clock.DeltaTime);
        }
        if (Manager?.camera is { } camera)
        {
            camera.rumble_mag = 0.02f;
        }
    }

    /// <summary>The left leaf moves by that much in x and the right one the other way.</summary>
    void MoveDoors(float a_left)
    {
        if (left_door != null)
        {
            left_door.Transform.Position += new Vector3(a_left, 0, 0);
        }
        if (right_door != null)
        {
            right_door.Transform.Position -= new Vector3(a_left, 0, 0);
        }
    }

    static bool HeroIdle() => Sleeper.Walk?.isInState(ZaduzWalk.ZaduzState.idle) == true;

    /// <summary>
    /// At 10 degrees a second, a lever released at 40 needs about four seconds to return.
    /// </summary>
    void SpringBackFrame()
    {
        if (myRotation > 0)
        {
            Hint(0);
            if (HeroIdle())
            {
                Sleeper.Play("ZaduzMansionDoorClosedIdle");
            }
            StopRumble();
            float turn = SpringBack * Clock.DeltaTime;
            myRotation -= turn;
            Transform.LocalAngle += turn;
            Manager?.playSound("waterhouse_rumble");
            MoveDoors(0.05f * Clock.DeltaTime);
            return;
        }
        StopRumble();
        Manager?.stopAllOfSound("waterhouse_rumble");
    }

    static void StopRumble()
    {
        if (Manager?.camera is { } view)
        {
            view.rumble = false;
        }
    }
}
