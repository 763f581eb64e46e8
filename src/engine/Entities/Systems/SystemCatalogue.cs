namespace Dustroad.Engine.Entities;

/// <summary>Collects the systems that projects offer, and gives a world its own instances in the frame order.</summary>
public sealed class SystemCatalogue(FrameOrder order)
{
    private readonly Dictionary<string, Func<World, WorldSystem>> offers = [];

    /// <summary>Offers a system, whose constructor takes the world or nothing, for the place of its name.</summary>
    public SystemCatalogue Offer<T>() where T : WorldSystem => Offer(typeof(T).Name, static world =>
        (T)Activator.CreateInstance(typeof(T), typeof(T).GetConstructor([]) is null ? [world] : [])!);

    public SystemCatalogue Offer(string place, Func<World, WorldSystem> create)
    {
        if (!order.Contains(place))
            throw new ArgumentException($"The frame order has no place for {place}.", nameof(place));
        offers[place] = create;
        return this;
    }

    /// <summary>A place that nothing was offered for stays empty.</summary>
    public void Install(World world)
    {
        Fill(world.Initialization, order.Initialization, world);
        Fill(world.Simulation, order.Simulation, world);
        Fill(world.Presentation, order.Presentation, world);
    }

    private void Fill(SystemGroup group, SystemPlace[] places, World world)
    {
        foreach (var place in places.Where(place => offers.ContainsKey(place.Name)))
        {
            var system = offers[place.Name](world);
            group.Add(system);
            if (system is SystemGroup inner)
                Fill(inner, place.Members, world);
        }
    }
}
