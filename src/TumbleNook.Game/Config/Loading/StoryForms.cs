/*
 * Registers short written forms with a ContentReader, so that authors can write a place, a line of
 * dialogue or a condition compactly. AddTo must be called on the reader before content that uses
 * these forms is read. Places are looked up by name in a separate file, the characters of a line
 * are read through the same reader, and conditions go to ConditionParser.
 */
using TumbleNook.Engine.Content;
using TumbleNook.Game.World.Conditions;

namespace TumbleNook.Game.Config.Loading;

/// <summary>The short ways to write places, lines of dialogue and conditions.</summary>
public static class StoryForms
{
    private const string PlacesFile = "world/places.json";
    private const string Nobody = "-";

    public static void AddTo(ContentReader reader)
    {
        // Text is a named place and a list of two numbers is x and z. Anything else gives null, as
        // this form does not cover it.
        reader.AddForm<Vector3>(node => node switch
        {
            { Kind: ContentKind.Text } => ReadPlace(node, reader.ReadFile<ContentNode>(PlacesFile)),
            { Kind: ContentKind.List, Children: [var x, var z] } => OnGround(x, z),
            _ => null,
        });
        reader.AddForm<DialogItem>(node => node.Kind == ContentKind.Text ? ReadLine(node, reader) : null);
        reader.AddForm<ConditionCalculator>(node => new ConditionCalculator(ConditionParser.Parse(node)));
    }

    private static Vector3 OnGround(ContentNode x, ContentNode z) => new((float)x.AsDouble(), 0, (float)z.AsDouble());

    /// <summary>
    /// With Gate at [100, 40], "Gate 60 -20" becomes (160, 0, 20). The height stays 0, since both
    /// the place and the offset come from OnGround.
    /// </summary>
    private static Vector3 ReadPlace(ContentNode node, ContentNode places)
    {
        var (name, offset) = CompactForms.Words(node) switch
        {
            [var place] => (place.Text, Vector3.Zero),
            [var place, var dx, var dz] => (place.Text, OnGround(dx, dz)),
            _ => throw node.Expected("a place like \"Gate\" or \"Gate 60 -20\""),
        };
        return places.Field(name) is { Children: [var x, var z] }
            ? OnGround(x, z) + offset
            : throw node.Error($"{PlacesFile} has no [x, z] for \"{name}\"");
    }

    private static DialogItem ReadLine(ContentNode node, ContentReader reader)
    {
        // The colon marks the speaker and is cut off the id. It also decides the sides: after the
        // first word the left one speaks, after the second the right one does.
        return CompactForms.Words(node).Select(word => word.Text).ToArray() switch
        {
            [[.. var left, ':'], var text] => Line(left, Nobody, text, rightIsActive: false),
            [[.. var left, ':'], var text, var right] => Line(left, right, text, rightIsActive: false),
            [var left, [.. var right, ':'], var text] => Line(left, right, text, rightIsActive: true),
            _ => throw node.Expected(
                "a line like \"Mira: Story/Hello\", \"Mira: Story/Hello Bram\" or \"Mira Bram: Story/Hello\""),
        };

        DialogItem Line(string left, string right, string text, bool rightIsActive) =>
            new() { LeftNpc = Npc(left), RightNpc = Npc(right), Text = new Term(text), RightIsActive = rightIsActive };

        // A dash leaves a side empty, so "- Bram: Story/Hello" has only a right speaker.
        NpcInfo? Npc(string id) => id == Nobody ? null : reader.Read<NpcInfo>(node.Word(id));
    }
}
