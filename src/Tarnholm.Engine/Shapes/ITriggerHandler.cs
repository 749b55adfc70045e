namespace Tarnholm.Engine;

/// <summary>A component that hears the triggers of its own object: another trigger shape came to overlap one, or left.</summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Shape mine, Shape other);

    void OnTriggerExit(Shape mine, Shape other);
}
