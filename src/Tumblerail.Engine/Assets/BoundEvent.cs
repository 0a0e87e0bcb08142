using System.Globalization;
using System.Reflection;
using Tumblerail.Engine.Assets.Binding;

namespace Tumblerail.Engine.Assets;

/// <summary>An event that content binds to components' methods and that code can subscribe to as well.</summary>
public sealed class BoundEvent : IContentValue<BoundEvent>
{
    public event Action? Raised;

    [Authored]
    public List<BoundCall> Calls { get; set; } = [];

    public static BoundEvent Read(ContentNode node, ContentReader reader) =>
        new() { Calls = reader.Read<List<BoundCall>>(node) };

    /// <summary>Makes the bound calls in order, then tells the subscribers.</summary>
    public void Raise()
    {
        foreach (var call in Calls)
            call.Invoke();
        Raised?.Invoke();
    }
}

/// <summary>A call of a public method that takes nothing, or one value.</summary>
[Authored]
public sealed class BoundCall : IContentValue<BoundCall>
{
    public SceneEntity? Target { get; set; }
    public string Method { get; set; } = "";

    /// <summary>A text, number, flag or enum name, converted to what the method takes.</summary>
    public string? Argument { get; set; }

    public static BoundCall Read(ContentNode node, ContentReader reader) => BoundCalls.Read(node, reader);

    /// <summary>None when the target has no fitting method.</summary>
    public MethodInfo? FindMethod() =>
        Target
            ?.GetType()
            .GetMethods()
            .FirstOrDefault(each =>
                each.Name == Method && each.GetParameters().Length == (Argument is null ? 0 : 1)
            );

    public void Invoke()
    {
        if (!Target.Exists())
            return;
        if (FindMethod() is not { } method)
        {
            Log.Error($"{Target} has no method '{Method}' to call");
            return;
        }

        object?[]? arguments = Argument is null
            ? null
            : [Parse(Argument, method.GetParameters()[0].ParameterType)];
        method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
    }

    private static object Parse(string text, Type type) =>
        type.IsEnum
            ? Enum.Parse(type, text, ignoreCase: true)
            : Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
}
