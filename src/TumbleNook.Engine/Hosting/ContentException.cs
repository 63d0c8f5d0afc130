namespace TumbleNook.Engine.Hosting;

/// <summary>A content file is wrong. The message is all an author needs: the file, the place and what was expected.</summary>
public sealed class ContentException(string file, string place, string problem)
    : Exception(place.Length == 0 ? $"{file}: {problem}" : $"{file}, {place}: {problem}");
