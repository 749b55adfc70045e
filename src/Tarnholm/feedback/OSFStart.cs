namespace Tarnholm;

/// <summary>Starts the authored close-up of the scene, the object tagged "OSFPrefab", on its first frame.</summary>
public class OSFStart : Component
{
    public OSFPrefabBase? osf;

    protected override void OnFrame()
    {
        if (osf != null)
        {
            return;
        }
        if (MenuManager.isDebugMode)
        {
            Log.Error("Start playing");
        }
        osf = Runtime.FindWithTag("OSFPrefab")?.Get<OSFPrefabBase>();
        if (osf == null)
        {
            Log.Error("No authored close-up: nothing in the scene is tagged \"OSFPrefab\".");
            Enabled = false;
            return;
        }
        osf.play();
    }
}
