namespace TumbleNook.Tools.Driving;

public static class NodeQueries
{
    /// <summary>Whether a text in or under the node is this term.</summary>
    public static bool Says(this Node node, Term term) => node.Subtree().OfType<Text>().Any(text => text.Content.Term == term);
}
