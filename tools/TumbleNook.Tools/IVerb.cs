namespace TumbleNook.Tools;

/// <summary>One command of the tool. Implementing this is enough to be listed and run.</summary>
public interface IVerb
{
    string Name { get; }

    /// <summary>The arguments and one line on what the verb does.</summary>
    string Usage { get; }

    Outcome Run(Arguments arguments);
}

/// <summary>How a verb ended: its exit status and the last line it prints.</summary>
public readonly record struct Outcome(bool Passed, string Summary);

public sealed class UsageException(string message) : Exception(message);
