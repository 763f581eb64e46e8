using System.Reflection;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets;

/// <summary>A method of a behaviour or scene object that content has bound to a signal.</summary>
public sealed class BoundCall
{
    private readonly MethodInfo method;

    // Missing when the method receives the signal's value.
    private readonly object?[]? arguments;

    internal BoundCall(object target, MethodInfo method, object?[]? arguments) =>
        (Target, this.method, this.arguments) = (target, method, arguments);

    public object Target { get; }

    public string MethodName => method.Name;

    internal void Invoke(object? value)
    {
        if (Target is Behaviour { IsAlive: false } or SceneObject { IsAlive: false })
            return;
        try
        {
            method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, arguments ?? [value], null);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
