using System.Reflection;

namespace Dustroad.Tests.Support;

public static class Subscriptions
{
    /// <summary>Who listens to an event of an object.</summary>
    public static Delegate[] Listeners(this object source, string eventName)
    {
        var field = source.GetType().GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)!;
        return (field.GetValue(source) as Delegate)?.GetInvocationList() ?? [];
    }
}
