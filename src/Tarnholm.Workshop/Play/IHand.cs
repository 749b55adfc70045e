namespace Tarnholm.Workshop;

/// <summary>Turns what a script means into the device events that a player's hand would make, through the engine's input feed only.</summary>
interface IHand
{
    string Name { get; }

    /// <summary>Called before each frame: lets go of what was held long enough.</summary>
    void BeforeFrame();

    void Press(string key, ScriptLine line);

    void Hold(string key, ScriptLine line);

    void Release(string key, ScriptLine line);

    /// <summary>
    /// Called before each frame while a script steers a thing the player drives, such as a raft: holds the input that
    /// moves it by the grid word ("up", "down", "left", "right"), whose way on screen is given (y up); "none" lets go.
    /// </summary>
    void Steer(SceneObject thing, string word, Vector2 way);

    /// <summary>Works towards using a thing of the scene, one frame at a time: called before each frame until it answers true.</summary>
    bool Use(string thing, ScriptLine line);

    /// <summary>Stops working towards a thing that went away before it was used.</summary>
    void LetGo()
    {
    }
}
