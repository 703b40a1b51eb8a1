namespace Marrowind.Levelkit.Playing;

/// <summary>Some frames, and the names of the actions held for them.</summary>
public sealed record ScriptLine(int Frames, params IReadOnlyList<string> Actions);
