using Autofac;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Scopes;
using Game.Economy;
using Game.Foundation;
using Game.UI;

namespace Game.Shell;

/// <summary>The trade and the message channels of one scene. It injects that scene's other objects.</summary>
public sealed class SceneScope : ScopeBase
{
    protected override void Configure(ContainerBuilder builder)
    {
        builder.RegisterExchange();
        builder.RegisterType<Messenger<GameMessage>>().AsSelf().AsImplementedInterfaces().SingleInstance();
        builder.RegisterType<Messenger<IModalMessage>>().AsSelf().AsImplementedInterfaces().SingleInstance();
        builder.RegisterProfit();
        base.Configure(builder);
    }

    protected override IEnumerable<SceneObject> InjectedObjects => base.InjectedObjects.Concat(OtherRoots());

    protected override void Complete(ILifetimeScope container)
    {
        foreach (var target in OtherRoots().ToArray())
            container.Inject(target);
    }

    /// <summary>The scene's other roots, or where one has no behaviour, its children that have one.</summary>
    private IEnumerable<SceneObject> OtherRoots()
    {
        foreach (var root in Owner.Scene.Roots.Where(root => root != Owner))
        {
            SceneObject[] targets = HasBehaviour(root) ? [root] : [.. root.Children.Where(HasBehaviour)];
            foreach (var target in targets.Where(target => target != Owner))
                yield return target;
        }

        static bool HasBehaviour(SceneObject candidate) => candidate.Behaviours.Count > 0;
    }
}
