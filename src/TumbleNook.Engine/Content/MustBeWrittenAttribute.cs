namespace TumbleNook.Engine.Content;

/// <summary>
/// A field that content must write, because its default would quietly change what the record does. Unlike
/// <c>required</c>, it leaves code free to make a blank record as a placeholder.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class MustBeWrittenAttribute : Attribute;
