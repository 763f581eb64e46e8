namespace Dustroad.Engine.Entities;

/// <summary>Hands out the entities of a world, and knows which exist and what each is made of.</summary>
internal sealed class EntityRegister
{
    // Oldest first: what is drawn from an index would otherwise repeat.
    private readonly Queue<int> free = new();

    // Negative while the index is free or only reserved.
    private int[] versions = [];
    private int used;

    /// <summary>By entity index: the bits of the tables that hold the entity, and of those where it is off.</summary>
    public UInt128[] Signatures = [];

    /// <summary>Stamps writes. It rises whenever a query looks for changes.</summary>
    public long Moment = 1;

    public int Count { get; private set; }

    public IEnumerable<Entity> All =>
        Enumerable.Range(0, used).Select(index => new Entity(index, versions[index])).Where(each => each.Version > 0);

    public bool Exists(Entity entity)
    {
        var known = versions;
        return (uint)entity.Index < (uint)known.Length && known[entity.Index] == entity.Version;
    }

    /// <summary>A handle that does not exist until it is activated.</summary>
    public Entity Reserve()
    {
        if (!free.TryDequeue(out var index) && (index = used++) == versions.Length)
        {
            Array.Resize(ref versions, Math.Max(64, index * 2));
            Array.Resize(ref Signatures, versions.Length);
        }
        return new(index, -(--versions[index]));
    }

    public Entity Activate(Entity reserved)
    {
        versions[reserved.Index] = reserved.Version;
        Count++;
        return reserved;
    }

    public void Release(Entity entity)
    {
        versions[entity.Index] = -entity.Version;
        free.Enqueue(entity.Index);
        Count--;
    }
}
