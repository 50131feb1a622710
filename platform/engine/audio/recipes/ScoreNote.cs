namespace Kettlebrawl.Engine;

/// <summary>A note of a track: when it starts and how long it lasts in beats, and its semitones from A4.</summary>
internal readonly record struct ScoreNote(float Beat, float Beats, int Semitones, float Gain);
