using System.Collections.Concurrent;
using System.Reflection;
using Autofac;
using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Scopes;

/// <summary>A field of a behaviour that the container fills, or a method that it calls with services.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Method)]
public sealed class InjectAttribute : Attribute;

public static class Injection
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, MemberInfo[]> Known = [];

    /// <summary>Injects every behaviour on and below an object, but none that lies under another scope.</summary>
    public static void Inject(this IComponentContext container, SceneObject target)
    {
        foreach (var behaviour in target.Behaviours.ToArray())
            Guard.Call(container.Inject, behaviour);
        if (target.Get<Scope>() is not null)
            return;
        foreach (var child in target.Children.ToArray())
            container.Inject(child);
    }

    public static void Inject(this IComponentContext container, Behaviour target)
    {
        foreach (var member in MembersOf(target.GetType()))
        {
            if (member is FieldInfo field)
                field.SetValue(target, container.Resolve(field.FieldType));
            else if (member is MethodInfo method)
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, ArgumentsOf(method), null);
        }

        object[] ArgumentsOf(MethodInfo method) =>
            Array.ConvertAll(method.GetParameters(), parameter => container.Resolve(parameter.ParameterType));
    }

    /// <summary>The behaviours that injecting an object reaches.</summary>
    internal static IEnumerable<Behaviour> Reached(SceneObject target) => target.Get<Scope>() is not null
        ? target.Behaviours
        : target.Behaviours.Concat(target.Children.SelectMany(Reached));

    /// <summary>The services that injecting a behaviour of this class resolves.</summary>
    internal static IEnumerable<Type> NeedsOf(Type type) => MembersOf(type).SelectMany(member =>
        member is FieldInfo field
            ? [field.FieldType]
            : Array.ConvertAll(((MethodInfo)member).GetParameters(), parameter => parameter.ParameterType));

    /// <summary>Creates an instance that is injected before it wakes.</summary>
    public static SceneObject Instantiate(this IComponentContext container, Template template, SceneObject? parent) =>
        container.Resolve<SceneSet>().Instantiate(template, parent, container.Inject);

    private static MemberInfo[] MembersOf(Type type) => Known.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? MembersOf(parent) : [],
        .. type.GetFields(Declared).Concat<MemberInfo>(type.GetMethods(Declared))
            .Where(member => member.IsDefined(typeof(InjectAttribute), inherit: false)),
    ]);
}
