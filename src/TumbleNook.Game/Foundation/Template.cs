namespace TumbleNook.Game.Foundation;

/// <summary>A view factory.</summary>
public delegate Node Template(Instantiator instantiator);

public static class TemplateExtensions
{
    extension(Template)
    {
        /// <summary>Makes a <typeparamref name="T"/> with its collaborators and these arguments.</summary>
        public static Template Of<T>(params object[] arguments) where T : Node =>
            instantiator => instantiator.Create<T>(arguments);
    }
}
