/*
 * Each call changes the node itself and returns it as its own static type, so a chain keeps the
 * members of the derived class.
 */
namespace TumbleNook.Engine.Scenes;

/// <summary>Chainable setters, so that a view can be written as one expression.</summary>
public static class NodeExtensions
{
    extension<T>(T node)
        where T : Node
    {
        // Appends in argument order, back to front, and takes a child from any parent it already
        // has.
        public T With(params ReadOnlySpan<Node> children)
        {
            node.Add(children);
            return node;
        }

        public T At(float x, float y)
        {
            node.Position = new Vector2(x, y);
            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Hidden()
        {
            node.Active = false;
            return node;
        }

        public T Scaled(float scale)
        {
            node.Scale = new Vector2(scale);
            return node;
        }

        public T Turned(float degrees)
        {
            node.Rotation = degrees;
            return node;
        }
    }
}
