namespace Kettlebrawl.Engine;

/// <summary>How the mixer plays one clip.</summary>
/// <param name="Gain">1 is the clip's own level.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Pitch">Playback speed: 2 is an octave up.</param>
/// <param name="Loop">Whether it starts over at its end.</param>
public readonly record struct VoiceSettings(float Gain, float Pan = 0f, float Pitch = 1f, bool Loop = false);
