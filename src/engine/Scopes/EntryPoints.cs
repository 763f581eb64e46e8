using Autofac;
using Autofac.Builder;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Scopes;

/// <summary>Starts after its scope is built, ahead of the first frame of any behaviour that may use it.</summary>
public interface IStart
{
    void Start();
}

/// <summary>Starts like <see cref="IStart"/>, with a token that is cancelled when its scope ends.</summary>
public interface IAsyncStart
{
    Task StartAsync(CancellationToken token);
}

public interface ITick
{
    void Tick();
}

public interface IPostLateTick
{
    void PostLateTick();
}

public static class EntryPoints
{
    /// <summary>Marks the builder of a scope that is only looked at: nothing of it runs.</summary>
    internal const string Preview = "dustroad.scope-preview";

    /// <summary>Registers a singleton that is created with its scope, and started and ticked by the loop.</summary>
    public static IRegistrationBuilder<T, ConcreteReflectionActivatorData, SingleRegistrationStyle>
        AddEntryPoint<T>(this ContainerBuilder builder) where T : notnull
    {
        builder.WhenBuilt(scope => scope.Resolve<EntryPointRunner>().Add(scope.Resolve<T>()));
        return builder.RegisterType<T>().AsSelf().SingleInstance();
    }

    /// <summary>Runs once the scope is built, unless the scope is built only to be looked at.</summary>
    public static void WhenBuilt(this ContainerBuilder builder, Action<ILifetimeScope> callback)
    {
        if (!builder.Properties.ContainsKey(Preview))
            builder.RegisterBuildCallback(callback);
    }

    /// <summary>Registers an object under its class and every interface. The scope does not dispose of it.</summary>
    public static void RegisterAsEverything(this ContainerBuilder builder, object instance) =>
        builder.RegisterInstance(instance)
            .As([instance.GetType(), .. instance.GetType().GetInterfaces()]).ExternallyOwned();
}

/// <summary>Runs the entry points of one scope, in the order they were registered.</summary>
internal sealed class EntryPointRunner(FrameLoop loop, Lifecycle lifecycle) : IDisposable
{
    private readonly CancellationTokenSource lifetime = new();
    private readonly List<(FramePhase Phase, Action Callback)> ticks = [];

    public void Add(object entryPoint) => lifecycle.BeforeFirstFrames(() => Start(entryPoint));

    public void Dispose()
    {
        lifetime.Cancel();
        foreach (var (phase, callback) in ticks)
            loop.Remove(phase, callback);
        ticks.Clear();
    }

    private void Start(object entryPoint)
    {
        if (lifetime.IsCancellationRequested)
            return;
        (entryPoint as IStart)?.Start();
        (entryPoint as IAsyncStart)?.StartAsync(lifetime.Token).Launch();
        if (entryPoint is ITick ticked)
            TickAt(FramePhase.Update, ticked.Tick);
        if (entryPoint is IPostLateTick late)
            TickAt(FramePhase.PostLate, late.PostLateTick);
    }

    private void TickAt(FramePhase phase, Action callback)
    {
        ticks.Add((phase, callback));
        loop.Add(phase, callback);
    }
}
