/*
 * Turns a text such as "Door.Open(1.5)" into a BoundCall with its target found. Read splits the
 * text, looks for an entity that has a fitting method, and tries the argument against the
 * parameter's type, so a bad binding is reported while content is read.
 */
namespace Tumblerail.Engine.Assets.Binding;

/// <summary>Reads "Method", "Target.Method" and "Target.Method(argument)", and checks that the call can be made.</summary>
internal static class BoundCalls
{
    public static BoundCall Read(ContentNode node, ContentReader reader)
    {
        var finder = reader.Finder ?? throw node.Mistake("Only a template can bind a call");
        var (target, call) = Split(node.AsText());
        var reference = new TextNode(node.Place, target ?? ".");
        call.Target = finder.Find(reference, Offers);
        // Only a call without a named target climbs the parents; the nearest fitting component is
        // kept, as ??= ignores later ones.
        for (
            var above = finder.Owner.Transform.Parent;
            target is null && above is not null;
            above = above.Parent
        )
            call.Target ??= above.SceneObject.Components.FirstOrDefault(Offers);

        var method =
            call.FindMethod()
            ?? throw finder.NotFound(
                reference,
                $"public method '{call.Method}' that takes {(call.Argument is null ? "nothing" : "one value")}"
            );
        if (call.Argument is { } argument)
            CheckArgument(
                new TextNode(node.Place, argument, isQuoted: true),
                method.GetParameters()[0].ParameterType,
                reader
            );
        return call;

        // Tries the method on a temporary call, leaving the real call's Target alone during the
        // search.
        bool Offers(SceneEntity entity) =>
            new BoundCall
            {
                Target = entity,
                Method = call.Method,
                Argument = call.Argument,
            }.FindMethod()
                is not null;
    }

    private static void CheckArgument(TextNode argument, Type type, ContentReader reader)
    {
        // Numbers, text, booleans and enums pass; other structs and classes are refused.
        if (Type.GetTypeCode(type) == TypeCode.Object)
            throw argument.Mistake($"A bound call cannot give a {type.Name}");
        // The value read is dropped, since the call keeps its argument as text.
        reader.Read(argument, type);
    }

    private static (string? Target, BoundCall Call) Split(string text)
    {
        // The argument is cut off before the last dot is sought, so the dot in "Open(1.5)" does
        // not split off a target. "Open()" gives a null argument.
        var open = text.EndsWith(')') ? text.IndexOf('(') : -1;
        var (head, argument) = open < 0 ? (text, "") : (text[..open], text[(open + 1)..^1]);
        var dot = head.LastIndexOf('.');
        var call = new BoundCall { Method = head[(dot + 1)..], Argument = argument == "" ? null : argument };
        return (dot <= 0 ? null : head[..dot], call);
    }
}
