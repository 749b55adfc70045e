namespace Tarnholm;

/// <summary>The aspect ratios that an <see cref="AspectRatio"/> fits a camera to.</summary>
public enum RatioEnum
{
    Ratio_4_3 = 0,
    Ratio_16_9 = 1,
    Ratio_3_4 = 2,
    Ratio_9_16 = 3,
}
