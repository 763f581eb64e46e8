using Dustroad.Engine.Assets;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Rendering;

/// <summary>Shows a model, once with each of its materials, from its object's first frame on.</summary>
public sealed class ModelRenderer : Behaviour
{
    [Setting(Required = true)] public Model Model { get; private set; } = null!;

    [Setting] public IReadOnlyList<Material> Materials { get; set; } = [Material.Default];

    [Setting] public bool CastsShadow { get; private set; } = true;
}
