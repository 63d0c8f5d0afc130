/*
 * Searches the shipped assemblies by reflection for fields that break two rules: no static state
 * that can be reassigned, and no scene nodes in rules, configuration or models. A failure lists
 * the offending fields as Type.Field.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using TumbleNook.Desktop;
using TumbleNook.Game.App;
using TumbleNook.Platform;

namespace TumbleNook.Tests;

/// <summary>The promises of docs/architecture.md that project references cannot keep.</summary>
public sealed class ArchitectureTests
{
    /// <summary>
    /// DeclaredOnly makes an inherited field count once, under the type that declares it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;

    /// <summary>
    /// Each type listed here brings in its whole assembly. Compiler-generated types are left out
    /// because their cached lambdas sit in assignable static fields. Types without a namespace are
    /// dropped too, which IsViewless relies on.
    /// </summary>
    private static IEnumerable<FieldInfo> ShippedFields =>
        new[] { typeof(Stage), typeof(ISheetPresenter), typeof(GameApp), typeof(DesktopHost) }
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => type.Namespace?.StartsWith(nameof(TumbleNook)) == true)
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Declared));

    /// <summary>
    /// Constants and readonly fields pass. A static property with a setter is caught through its
    /// backing field.
    /// </summary>
    [Fact]
    public void NoStaticFieldCanBeAssigned() =>
        Assert.Empty(ShippedFields.Where(field => field is { IsStatic: true, IsInitOnly: false, IsLiteral: false }).Select(Name));

    [Fact]
    public void RulesConfigurationAndModelsHoldNoNode() =>
        Assert.Empty(ShippedFields.Where(field => IsViewless(field.DeclaringType!) && HoldsNode(field.FieldType)).Select(Name));

    private static bool IsViewless(Type type) =>
        type.Namespace!.Contains(".Blast.Rules") || type.Namespace.Contains(".Config") || type.Name.EndsWith("Model");

    /// <summary>
    /// Looks inside arrays and type arguments to any depth, so a List&lt;Node[]&gt; counts as
    /// holding a node.
    /// </summary>
    private static bool HoldsNode(Type type) =>
        type.IsAssignableTo(typeof(Node))
        || (type.IsArray && HoldsNode(type.GetElementType()!))
        || type.GenericTypeArguments.Any(HoldsNode);

    private static string Name(FieldInfo field) => $"{field.DeclaringType!.Name}.{field.Name}";
}
