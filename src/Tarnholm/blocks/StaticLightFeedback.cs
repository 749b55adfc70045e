namespace Tarnholm;

// TODO: the lights replace this stub; it holds only what hover lights drive.
public class StaticLightFeedback : Component
{
    public float alpha;
    public SceneObject? lbs;

    public void setAlpha(float a_alpha) => alpha = Math.Clamp(a_alpha, 0, 1);
}
