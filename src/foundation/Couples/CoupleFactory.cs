using System.Diagnostics.CodeAnalysis;
using Autofac;

namespace Game.Foundation;

/// <summary>A process-wide registry of ways to build a result. Text keys ignore case.</summary>
public static class CoupleFactory<TKey, TArg, TResult> where TKey : notnull
{
    private static readonly Dictionary<TKey, Func<TArg, TResult>> resolvers =
        new(typeof(TKey) == typeof(string) ? (IEqualityComparer<TKey>)StringComparer.OrdinalIgnoreCase : null);

    public static IReadOnlyDictionary<TKey, Func<TArg, TResult>> Resolvers => resolvers;

    public static void Register(TKey key, Func<TArg, TResult> resolver)
    {
        if (!resolvers.TryAdd(key, resolver))
            Log.Error($"Couple key {key} is already registered");
    }

    public static bool TryResolve(TKey key, TArg arg, [MaybeNullWhen(false)] out TResult result)
    {
        result = default;
        if (!resolvers.TryGetValue(key, out var resolver))
            return false;
        try
        {
            result = resolver(arg);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"Exception occurred while resolving couple '{key}' with arg '{arg}':");
            Log.Exception(exception);
            return false;
        }
    }
}

/// <summary>Couples the exact type of a configuration with the implementation that is built for it.</summary>
public static class CoupleFactory<TArg, TResult> where TArg : class where TResult : class
{
    /// <summary>The couplings that are built by a container.</summary>
    public static IReadOnlyDictionary<Type, Func<IComponentContext, TResult>> Resolvers =>
        CoupleFactory<Type, IComponentContext, TResult>.Resolvers;

    public static void Register<TKey, TImpl>() where TKey : TArg where TImpl : class, TResult =>
        CoupleFactory<Type, IComponentContext, TResult>.Register(typeof(TKey), Resolve<TImpl>);

    public static void Register<TKey>(Func<TKey, TResult> resolver) where TKey : TArg =>
        CoupleFactory<Type, TArg, TResult>.Register(typeof(TKey), arg => resolver((TKey)arg));

    public static bool TryResolve(TArg arg, [MaybeNullWhen(false)] out TResult result) =>
        CoupleFactory<Type, TArg, TResult>.TryResolve(arg.GetType(), arg, out result);

    /// <summary>Builds in a child scope that knows the argument. Without a coupling: true, and no result.</summary>
    public static bool TryResolve(ILifetimeScope container, TArg arg, out TResult? result)
    {
        result = null;
        try
        {
            var scope = container.BeginLifetimeScope(builder =>
                builder.RegisterInstance(arg).As(typeof(TArg), arg.GetType()).ExternallyOwned());

            // The container does not let a factory yield nothing, so that case is settled here.
            if (Resolvers.ContainsKey(arg.GetType()) || !scope.IsRegistered<TResult>())
                result = scope.Resolve<TResult>();
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            return false;
        }
    }

    // Its return type is how a coupling tells which class it builds.
    private static TImpl Resolve<TImpl>(IComponentContext container) where TImpl : notnull =>
        container.Resolve<TImpl>();
}
