using Autofac;

namespace Dustroad.Engine;

/// <summary>What every scope inherits: the engine's parts, and the host's forms of the platform services.</summary>
internal static class EngineServices
{
    /// <param name="engine">Asked for a part only when a service is made with it.</param>
    public static void Register(ContainerBuilder builder, Func<Runtime> engine, Action<ContainerBuilder>? platform)
    {
        Part(static runtime => runtime);
        Part(static runtime => runtime.Project);
        Part(static runtime => runtime.Clock);
        Part(static runtime => runtime.Loop);
        Part(static runtime => runtime.Input);
        Part(static runtime => runtime.Scenes);
        Part(static runtime => runtime.Assets);
        Part(static runtime => runtime.Localization);
        Part(static runtime => runtime.Preferences);
        Part(static runtime => runtime.Network);
        Part(static runtime => runtime.Display);
        platform?.Invoke(builder);

        void Part<T>(Func<Runtime, T> part) where T : notnull =>
            builder.Register(_ => part(engine())).ExternallyOwned();
    }
}
