namespace Tarnholm;

/// <summary>
/// Records the path of its object (the camera, say) frame by frame into a text file in the data folder, or replays
/// such a file one sample a frame. Numbers are written with a point; either a point or a comma reads back. A file
/// that is missing or malformed, or a name that leads outside the data folder, is logged and the recorder goes inactive.
/// </summary>
public sealed class CameraRecorder : Component
{
    public enum record_state
    {
        INACTIVE = 0,
        RECORDING = 1,
        REPLAYING = 2,
    }

    public enum record_info
    {
        ROTATION = 0,
        POSITION = 1,
        ROTATION_AND_POSITION = 2,
    }

    [SceneField] public record_state m_record_state = record_state.INACTIVE;
    [SceneField] public record_info m_record_type = record_info.ROTATION;
    [SceneField] public string file_name = "record_data";

    public List<Vector3> m_recorded_data = [];
    public Transform? m_transform;
    public int m_current_frame;
    public string file_path = "";

    protected override void OnStart()
    {
        file_path = DataFolder.Path + "/" + file_name + ".txt";
        m_transform = Transform;
        if (TarnholmRecorder.RecordingPath(file_name + ".txt") == null)
        {
            m_record_state = record_state.INACTIVE;
            return;
        }
        if (m_record_state == record_state.REPLAYING && !PathFile.Read(file_path, out m_record_type, m_recorded_data, out string fault))
        {
            LevelLog.Error($"The path recording {file_name} cannot be replayed: {fault}");
            m_recorded_data.Clear();
            m_record_state = record_state.INACTIVE;
        }
    }

    protected override void OnLateFrame()
    {
        switch (m_record_state)
        {
            case record_state.RECORDING:
                Record();
                break;
            case record_state.REPLAYING:
                Replay();
                break;
        }
    }

    protected override void OnApplicationQuit()
    {
        if (m_record_state == record_state.RECORDING)
        {
            SafeFile.WriteText(file_path, PathFile.Write(m_record_type, m_recorded_data));
        }
    }

    void Record()
    {
        if (m_record_type is record_info.ROTATION or record_info.ROTATION_AND_POSITION)
        {
            m_recorded_data.Add(new(0, 0, Transform.Angle));
        }
        if (m_record_type is record_info.POSITION or record_info.ROTATION_AND_POSITION)
        {
            m_recorded_data.Add(Transform.Position);
        }
    }

    // World rotation is recorded and local rotation replayed, as the recordings have always been made.
    void Replay()
    {
        if (m_current_frame >= m_recorded_data.Count)
        {
            m_record_state = record_state.INACTIVE;
            return;
        }
        switch (m_record_type)
        {
            case record_info.ROTATION_AND_POSITION:
                Transform.LocalAngle = m_recorded_data[m_current_frame].Z;
                Transform.Position = m_recorded_data[m_current_frame + 1];
                m_current_frame += 2;
                break;
            case record_info.POSITION:
                Transform.Position = m_recorded_data[m_current_frame++];
                break;
            default:
                Transform.LocalAngle = m_recorded_data[m_current_frame++].Z;
                break;
        }
    }
}
