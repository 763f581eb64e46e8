namespace Game.Battle.Presentation;

/// <summary>
/// On a battle's root: takes along the equipment that lost its slot and so no longer hangs below the root.
/// </summary>
internal sealed class LooseEquipment : Behaviour
{
    private readonly List<SceneObject> loose = [];

    public void Adopt(SceneObject equipment)
    {
        loose.RemoveAll(static each => !each.IsAlive);
        loose.Add(equipment);
    }

    protected override void Destroyed() => loose.ForEach(static each => each.DestroyNow());
}
