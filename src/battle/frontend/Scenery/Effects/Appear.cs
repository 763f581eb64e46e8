/*
 * Pops its object up from nothing on the first frame, while the renderers below it wear a
 * temporary material. SwapMaterialsAsync records each renderer's own materials, waits and puts
 * them back. Overlapping calls share that record and a counter.
 */
using Dustroad.Engine.Assets;
using Dustroad.Engine.Loop;
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Scenes;
using Dustroad.Engine.Tweening;

namespace Game.Playground;

/// <summary>Pops its object in, dressed for a moment in another material.</summary>
public sealed class Appear : Behaviour
{
    [Setting] private readonly Material temporaryMaterial = Material.Default;
    [Setting] private readonly float duration = 0.5f;

    private readonly Dictionary<ModelRenderer, IReadOnlyList<Material>> ownMaterials = [];
    private ModelRenderer[] targets = [];
    private int runningSwaps;

    public void TriggerAppearance() => SwapMaterialsAsync().Launch();

    protected override void FirstFrame()
    {
        // Gathered once: renderers added later keep their materials, and a call made before this
        // finds nothing to swap.
        targets = [.. Owner.GetAllBelow<ModelRenderer>()];
        TriggerAppearance();

        Transform.LocalScale = Vector3.Zero;
        new Sequence(Owner)
            .Next(Transform.ScaleTo(1.4f, 0.25f, Ease.BackIn))
            .Next(Transform.ScaleTo(1, 0.25f, Ease.BackOut))
            .Play();
    }

    private async Task SwapMaterialsAsync()
    {
        // A renderer that is already swapped is passed over, or the temporary material would be taken for its own.
        foreach (var target in targets)
        {
            // One copy for each slot, so a renderer with three materials gets three temporary
            // ones.
            if (target.IsAlive && ownMaterials.TryAdd(target, target.Materials))
                target.Materials = [.. Enumerable.Repeat(temporaryMaterial, target.Materials.Count)];
        }

        runningSwaps++;
        await Loop.Delay(duration, DestroyToken);
        // Of two overlapping calls, the first to finish takes the counter from 2 to 1 and restores
        // nothing; the second restores everything.
        if (--runningSwaps > 0)
            return;

        foreach (var (target, materials) in ownMaterials)
        {
            if (target.IsAlive)
                target.Materials = materials;
        }
        ownMaterials.Clear();
    }
}
