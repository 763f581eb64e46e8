/*
 * Each update goes through the entities with a SpawnRequest, starts loading templates not seen
 * before and instantiates those that have arrived. Binders record their changes in one command
 * buffer, which is played back after the loop. Only then are new projectiles without a flight
 * removed.
 */
using Dustroad.Engine.Assets;

namespace Game.Battle.Presentation;

/// <summary>Gives every entity that asks for one an instance of its template, and binds the two.</summary>
public sealed class TemplateSpawnSystem(World world) : WorldSystem
{
    // Null while a template is loading, and for good if that fails.
    private readonly Dictionary<SpawnInfo, Template?> templates = [];

    /// <summary>
    /// Looked up once, at construction. If no HybridRoot exists by then, instances are created
    /// without a parent.
    /// </summary>
    private readonly Transform? root = world.Query<HybridRoot>().TryFirst(out var first) ? first.Value.Root : null;
    private readonly Query<SpawnRequest> requests = world.Query<SpawnRequest>().With<SpawnInfo>();
    private readonly List<(Entity Entity, SceneObject Instance)> spawned = [];
    private readonly List<IHybridComponentTag> binders = [];
    private readonly CommandBuffer commands = new(world);
    private readonly Runtime runtime = Runtime.Current;

    /// <summary>Starts loading a template, unless that has been done before.</summary>
    public void Cache(SpawnInfo key)
    {
        // The null entry goes in before the load starts, so a second request for the key cannot
        // start another. The callback then replaces it.
        if (templates.TryAdd(key, null))
            runtime.Assets.Load<Template>(key.TemplateAddress, template => templates[key] = template);
    }

    protected override void Update(float dt)
    {
        foreach (var (entity, _) in requests)
        {
            var key = world.Get<SpawnInfo>(entity);
            // An entity whose template is not there yet keeps its SpawnRequest and is tried again
            // on the next update.
            if (!templates.TryGetValue(key, out var template))
                Cache(key);
            else if (template is not null)
                Spawn(entity, key, template);
        }
        // Playback must come first: until then no component added by a binder is in the world, and
        // every new projectile would look stranded.
        commands.PlayBack();
        RemoveStrandedProjectiles();
    }

    private void Spawn(Entity entity, SpawnInfo key, Template template)
    {
        // Declared outside the try so that a failure in binding can still destroy the half-bound
        // instance.
        SceneObject? instance = null;
        try
        {
            instance = runtime.Scenes.Instantiate(template, root?.Owner);
            instance.Name = key.ToString();
            Bind(entity, instance);
            commands.Remove<SpawnRequest>(entity);
            // Comes last, so that an instance whose binding threw is never in the list.
            spawned.Add((entity, instance));
        }
        catch (Exception exception)
        {
            Log.Warning($"While binding {key} to {entity}:\n{exception}");
            // What the binders recorded before the exception stays in the buffer; the destruction
            // is recorded after it.
            commands.Destroy(entity);
            instance?.Destroy();
        }
    }

    private void Bind(Entity entity, SceneObject instance)
    {
        binders.Clear();
        binders.AddRange(instance.Behaviours.OfType<IHybridComponentTag>());

        Buffer<LinkedEntity>? auxiliary = null;
        foreach (var binder in binders)
        {
            if (binder is IHybridComponent plain)
            {
                plain.Bind(world, commands, entity);
            }
            else if (binder is IHybridComponentWithAuxiliary withParts)
            {
                // The list is made for the first binder that needs one and shared by the rest,
                // with the entity itself as its first element. Without such a binder the entity
                // gets no list.
                if (auxiliary is null)
                    commands.Add(entity, auxiliary = [new(entity)]);
                withParts.Bind(world, commands, entity, auxiliary);
            }
        }
    }

    // A projectile that got no flight would hang for good. Its instance goes first, so that it plays no farewell.
    private void RemoveStrandedProjectiles()
    {
        foreach (var (entity, instance) in spawned)
        {
            if (!world.Has<Bullet>(entity) || world.Has<BulletFixedDuration>(entity))
                continue;
            instance.DestroyNow();
            world.Destroy(entity);
        }
        spawned.Clear();
    }
}
