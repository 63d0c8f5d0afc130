namespace TumbleNook.Engine.Scenes;

/// <summary>The name under which configuration asks for a view factory. The default value names nothing.</summary>
public readonly record struct TemplateId(string Name)
{
    public bool IsNone => string.IsNullOrEmpty(Name);

    public override string ToString() => Name ?? "";
}
