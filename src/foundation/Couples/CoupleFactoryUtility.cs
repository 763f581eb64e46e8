/*
 * Registers with Autofac the implementations named in the CoupleFactory registry, and a factory
 * that picks one by the exact type of the TArg resolved in the scope.
 */
using Autofac;

namespace Game.Foundation;

public enum Lifetime
{
    Transient,
    Scoped,
    Singleton,
}

public static class CoupleFactoryUtility
{
    /// <summary>Lets the container build the couplings that are registered by now.</summary>
    public static void RegisterCoupleFactory<TArg, TResult>(this ContainerBuilder builder, Lifetime lifetime)
        where TArg : class where TResult : class
    {
        var resolvers = CoupleFactory<TArg, TResult>.Resolvers;
        foreach (var implementation in resolvers.Values.Select(resolver => resolver.Method.ReturnType).Distinct())
            builder.RegisterType(implementation);

        // The implementation's own registration handles disposal, hence ExternallyOwned. A type
        // without a coupling makes the lookup throw.
        var factory = builder.Register(scope => resolvers[scope.Resolve<TArg>().GetType()](scope)).ExternallyOwned();
        if (lifetime == Lifetime.Scoped)
            factory.InstancePerLifetimeScope();
        else if (lifetime == Lifetime.Singleton)
            factory.SingleInstance();
    }
}
