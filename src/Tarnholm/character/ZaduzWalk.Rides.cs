namespace Tarnholm;

public partial class ZaduzWalk
{
    /// <summary>A level entered aboard a train: he stands on it, it is his to steer, and its running loop plays.</summary>
    bool BoardAtStart(LevelManager a_manager, Tile a_start)
    {
        if (!a_start.tile_data.message.Contains("train", StringComparison.Ordinal)
            || a_manager.m_trains.Find(train => train.zaduz_start_tile == a_start.tile_data.name) is not { } train)
        {
            return false;
        }
        if (!a_manager.canMoveCamera)
        {
            a_manager.camera?.followObject(train.Object, false, 1);
        }
        m_zaduz_path.setIdle(null, null, false);
        train.lockZaduz(this);
        train.activate(false);
        a_manager.playSound(train.vertical ? "elevator running loop" : "train running loop");
        a_manager.fadeBusToVolume(Train.Bus, 0.1f, 0.2f, null);
        return true;
    }
}
