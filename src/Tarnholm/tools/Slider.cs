using System.Globalization;

namespace Tarnholm;

/// <summary>A developer slider with its value shown beside it.</summary>
public sealed class Slider : Component
{
    [SceneField] public float hSliderValue;
    [SceneField] public Vector3 position;
    [SceneField] public float low_value;
    [SceneField] public float high_value = 1;

    protected override void OnGui()
    {
        hSliderValue = Gui.Slider(new GuiRect(position.X + 25, position.Y + 25, 100, 30), hSliderValue, low_value, high_value);
        // The field shows the value; what is typed into it is not kept.
        Gui.TextField(Name + " value", new GuiRect(position.X + 135, position.Y + 20, 50, 20), hSliderValue.ToString(CultureInfo.CurrentCulture));
    }
}
