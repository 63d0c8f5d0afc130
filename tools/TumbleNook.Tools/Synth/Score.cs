namespace TumbleNook.Tools.Synth;

/// <summary>One recording to make: its notes, voice by voice, and how they are mixed.</summary>
/// <param name="Loudness">The level of its loudest moment, in decibels below full scale.</param>
/// <param name="Reverb">How much of the room is heard, from 0 to 1.</param>
public sealed record Score(SoundId Id, double Seconds, bool Loops, double Loudness, double Reverb, IReadOnlyList<Track> Tracks);

public sealed record Track(Voice Voice, IReadOnlyList<Note> Notes);

/// <param name="Level">Decibels relative to the other voices, whatever their instruments.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Floor">The lowest pitch used when the voice follows the chords.</param>
public sealed record Voice(Instrument Instrument, double Level, double Pan, int Floor);

/// <summary>Times are seconds; pitches are semitones, with middle C at 60.</summary>
public readonly record struct Note(double Start, double Length, int Pitch, int EndPitch, double Velocity);
