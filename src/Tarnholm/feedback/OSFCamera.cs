namespace Tarnholm;

/// <summary>A marker in a level: a puzzle box of the same id opens over this part of the level.</summary>
public class OSFCamera : Component
{
    public static List<OSFCamera> all_osf_camera = [];

    [SceneField] public string id = "";

    protected override void OnStart()
    {
        if (id.Length > 0)
        {
            all_osf_camera.Add(this);
        }
    }

    public static OSFCamera? osfCameraFromId(string a_id)
    {
        all_osf_camera.RemoveAll(camera => !camera.IsAlive());
        return all_osf_camera.Find(camera => camera.id == a_id);
    }
}
