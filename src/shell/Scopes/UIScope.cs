using Autofac;
using Dustroad.Engine.Scopes;
using Game.UI;

namespace Game.Shell;

/// <summary>The scope of a screen, with its stack of modal windows.</summary>
public sealed class UIScope : ScopeBase
{
    protected override void Configure(ContainerBuilder builder)
    {
        base.Configure(builder);
        builder.AddEntryPoint<ModalsManager>();
    }
}
