namespace Dustroad.Engine.Entities;

/// <summary>Systems that run one after another, in the order they were added.</summary>
public class SystemGroup : WorldSystem
{
    private readonly List<WorldSystem> members = [];

    public IReadOnlyList<WorldSystem> Members => members;

    public void Add(WorldSystem system) => members.Add(system);

    internal void Clear() => members.Clear();

    protected sealed override void Update(float dt)
    {
        for (var i = 0; i < members.Count; i++)
            members[i].Run(dt);
    }
}
