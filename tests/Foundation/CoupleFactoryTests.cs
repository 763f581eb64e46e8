/*
 * Checks the static factories that turn a key or a configuration into a product, by a registered
 * function or through a container. A resolver that fails makes TryResolve return false, and
 * LogRecorder catches what was logged about it. Config and DerivedConfig tell an exact type match
 * from an inherited one.
 */
using Autofac;
using Game.Foundation;

namespace Dustroad.Tests.Foundation;

public sealed class CoupleFactoryTests : IDisposable
{
    private readonly LogRecorder log = new();

    private interface IConfig;

    private interface IProduct;

    public void Dispose() => log.Dispose();

    [Fact]
    public void TextKeysIgnoreCaseAndAFailingResolverIsLogged()
    {
        CoupleFactory<string, int, IProduct>.Register("Wallet", _ => throw new InvalidOperationException("broken"));
        // The key differs only in case, so it is refused as a duplicate and the resolver that
        // throws stays in place.
        CoupleFactory<string, int, IProduct>.Register("wallet", _ => new Product(new(), ""));

        Assert.False(CoupleFactory<string, int, IProduct>.TryResolve("WALLET", 5, out _));

        Assert.Equal(
            [
                "Couple key wallet is already registered",
                "Exception occurred while resolving couple 'WALLET' with arg '5':",
            ],
            log.Take(LogLevel.Error));
        Assert.Equal(["broken"], log.Take(LogLevel.Exception));
    }

    [Fact]
    public void AFunctionServesItsExactConfigurationTypeOnly()
    {
        CoupleFactory<IConfig, IProduct>.Register<Config>(config => new Product(config, ""));

        Assert.True(CoupleFactory<IConfig, IProduct>.TryResolve(new Config(), out _));
        Assert.False(CoupleFactory<IConfig, IProduct>.TryResolve(new DerivedConfig(), out _));
    }

    [Fact]
    public void TheContainerBuildsAFreshProductFromTheConfigurationAndItsServices()
    {
        CoupleFactory<IConfig, IProduct>.Register<Config, Product>();
        var builder = new ContainerBuilder();
        builder.RegisterCoupleFactory<IConfig, IProduct>(Lifetime.Transient);
        using var bare = builder.Build();
        using var scope = bare.BeginLifetimeScope(inner => inner.RegisterInstance("service"));
        var config = new Config();

        Assert.True(CoupleFactory<IConfig, IProduct>.TryResolve(scope, config, out var first));
        Assert.True(CoupleFactory<IConfig, IProduct>.TryResolve(scope, config, out var second));
        // Product is a record, so this compares its values; NotSame then proves that the second
        // call built another instance.
        Assert.Equal(new Product(config, "service"), first);
        Assert.NotSame(first, second);

        // Through a container, a type without a product gives true and null, whereas the lookup
        // without a container gives false.
        Assert.True(CoupleFactory<IConfig, IProduct>.TryResolve(scope, new DerivedConfig(), out var uncoupled));
        Assert.Null(uncoupled);

        // bare has no string registered, so Product cannot be built, which counts as a failure and
        // is logged.
        Assert.False(CoupleFactory<IConfig, IProduct>.TryResolve(bare, config, out _));
        Assert.Single(log.Take(LogLevel.Exception));
    }

    private class Config : IConfig;

    private sealed class DerivedConfig : Config;

    private sealed record Product(Config Config, string Service) : IProduct;
}
