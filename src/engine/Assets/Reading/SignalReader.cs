/*
 * Reads the calls that a signal makes when it is raised. ReadCall parses a text, finds its target
 * through References and its method by reflection, and converts the argument, all while the
 * content is read. The maker from Read then creates a new signal for each instance and binds the
 * calls to that instance's objects.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>Reads calls of the form <c>path:Type.Member(argument)</c>; path and argument are optional.</summary>
internal sealed partial class SignalReader(ContentLibrary library, Blueprint? holder)
{
    public Maker Read(Node node, Type type)
    {
        // Null for a signal that carries no value.
        var valueType = type.GenericTypeArguments.FirstOrDefault();
        var calls = Array.ConvertAll(node.IsScalar ? [node] : node.Items, item => ReadCall(item, valueType));
        return instance =>
        {
            var signal = (SignalBase)Activator.CreateInstance(type)!;
            signal.Bound = Array.ConvertAll(calls, bind => bind(instance));
            return signal;
        };
    }

    /// <summary>
    /// "Barrel:AudioSource.Play" gives the path Barrel, the type AudioSource and the member Play.
    /// Empty parentheses do not match, as an argument needs at least one character.
    /// </summary>
    [GeneratedRegex(@"^(?:(?<path>[^:(]*):)?(?<type>\w+)\.(?<member>\w+)(?:\((?<argument>.+)\))?$")]
    private static partial Regex CallPattern { get; }

    private Func<Instance, BoundCall> ReadCall(Node node, Type? valueType)
    {
        if (CallPattern.Match(node.Text) is not { Success: true, Groups: var call })
            throw node.Error("expected a call such as Barrel:AudioSource.Play");

        var (typeName, member, argument) = (call["type"].Value, call["member"].Value, call["argument"]);
        // SceneObject is not a Behaviour, so the lookup below would not find it.
        var type = typeName == nameof(SceneObject)
            ? typeof(SceneObject)
            : library.Types.Find(typeName, typeof(Behaviour)) ??
                throw node.Error($"unknown Behaviour type '{typeName}'");
        var target = References.To(call["path"].Value, type, holder, node);

        var method = FindMethod(type, member, argument.Success, valueType) ??
            throw node.Error($"{typeName} has no public '{member}' that can be called like this");

        // A written argument is converted once and shared by the calls of all instances. Null
        // marks a method that takes the signal's own value.
        object?[]? arguments = method.GetParameters() switch
        {
            [var only] when argument.Success => [library.ReadValue(argument.Value, only.ParameterType, node.Place)],
            [] => [],
            _ => null,
        };
        return instance => new(target(instance)!, method, arguments);
    }

    // Without an argument, a method that takes the signal's value goes before one that takes nothing.
    private static MethodInfo? FindMethod(Type type, string member, bool hasArgument, Type? valueType)
    {
        // The "set_" form lets a call assign a property: Light.Intensity(2) finds set_Intensity,
        // which has one parameter.
        var byArity = type.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => (method.Name == member || method.Name == "set_" + member) && !method.IsGenericMethod)
            .ToLookup(method => method.GetParameters().Length);
        // A written argument rules out methods without parameters. Without one, a null valueType
        // fits no parameter, so the choice falls to a method that takes nothing.
        return hasArgument
            ? byArity[1].FirstOrDefault()
            : byArity[1].FirstOrDefault(each => each.GetParameters()[0].ParameterType.IsAssignableFrom(valueType)) ??
                byArity[0].FirstOrDefault();
    }
}
