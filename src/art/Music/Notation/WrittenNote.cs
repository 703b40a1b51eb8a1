namespace Marrowind.Art.Music.Notation;

/// <summary>A note as the score gives it: a key, its start and end in bars, and a level.</summary>
internal readonly record struct WrittenNote(int Key, float Start, float End, float Level);
