using Dustroad.Engine.Entities;

namespace Dustroad.Tests.Support;

public static class WorldExtensions
{
    /// <summary>The entities that have the component on, in the order they got it.</summary>
    public static List<Entity> All<T>(this World world) where T : notnull
    {
        var entities = new List<Entity>();
        foreach (var row in world.Query<T>())
            entities.Add(row.Entity);
        return entities;
    }
}
