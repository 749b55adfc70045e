namespace Tarnholm;

/// <summary>
/// A self-running imitation of the end portal with a figure of the sleep-walker, driven by the ends of their clips:
/// the figure's clip ends, the portal smudges, the figure is drawn in while the portal opens, and the portal closes.
/// </summary>
public class FakeEndPortal : Component
{
    [SceneField] public SpriteAnimator? zaduz;
    [SceneField] public SpriteAnimator? portal;

    public int zaduz_counter;

    /// <summary>How far the figure is drawn toward the portal as it opens, in logical pixels.</summary>
    public static readonly Vector2 PullOffset = new(-10, 2);

    protected override void OnStart()
    {
        if (zaduz != null)
        {
            zaduz.CompletedHandler = (_, _) => FigureClipEnded();
        }
        if (portal != null)
        {
            portal.CompletedHandler = (_, _) => PortalClipEnded();
        }
    }

    void FigureClipEnded()
    {
        if (zaduz_counter == 0)
        {
            portal?.Play("EndportalSmudge");
        }
        else if (zaduz_counter == 1)
        {
            portal?.Play("EndPortalClose");
            if (zaduz?.Object.Get<Sprite>() is { } figure)
            {
                figure.Color = Color.Clear;
            }
        }
        else
        {
            return;
        }
        zaduz_counter++;
    }

    void PortalClipEnded()
    {
        if (zaduz_counter != 1 || zaduz == null)
        {
            return;
        }
        zaduz.Transform.Position += new Vector3(PullOffset / 100, 0);
        zaduz.Play("ZaduzSuckedDimension");
        portal?.Play("EndportalOpenSpace");
    }
}
