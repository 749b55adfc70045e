namespace Tarnholm;

/// <summary>On the audio manager, which outlives scenes: the music groups carried over from the last level and still playing.</summary>
public sealed class BGMManager : Component
{
    public List<string> old_bgm = [];
}
