/*
 * Gathers an object tree from YAML nodes into one flat list of blueprints, then reads the settings
 * of their parts and hands the list to an ObjectPlan. ReadChild, ReadFields and ReadField call
 * each other down the tree, and Include sends a template's fields along the same path into the
 * blueprint that names it. Until the whole tree is known, a part holds just its type and its node.
 */
using System.Reflection;
using Dustroad.Engine.Rendering;
using Dustroad.Engine.Scenes;

namespace Dustroad.Engine.Assets.Reading;

/// <summary>Reads the objects of one template or scene.</summary>
internal sealed class ObjectReader(ContentLibrary library, ValueReader values)
{
    private readonly Blueprint top = new("", null, -1);
    private readonly List<Blueprint> blueprints = [];
    /// <summary>
    /// Templates being read at this moment, one inside the other. An address leaves once its fields
    /// are read, so two siblings may use the same template.
    /// </summary>
    private readonly HashSet<string> including = [];
    /// <summary>
    /// Grows over the whole file, nested templates included, and is not given back when a template
    /// ends.
    /// </summary>
    private long includedSize;

    public ObjectPlan Read(IEnumerable<(string Name, Node Node)> roots)
    {
        foreach (var (name, node) in roots)
            ReadChild(top, name, node);

        // Settings may refer to any object of the file, so they are read last.
        foreach (var blueprint in blueprints)
        {
            foreach (var part in blueprint.Parts)
            {
                library.Attempt(
                    part.Node.Place, () => part.Fill = values.Settings.Read(part.Node, part.Type, blueprint));
                CheckCompany(blueprint, part);
            }
        }
        return new(blueprints);
    }

    // A child that an included template already has is not added again, but changed. A child of an object whose
    // template could not be read may lack what the template would have given it.
    private void ReadChild(Blueprint parent, string name, Node node)
    {
        if (parent.Children.Find(each => each.Name == name) is not { } child)
        {
            // The index is the position in the list, and a parent is added before its children are
            // read, so ObjectPlan finds the parent's object ready.
            child = new(name, parent, blueprints.Count) { MayLackParts = parent.MayLackParts };
            parent.Children.Add(child);
            blueprints.Add(child);
        }
        library.Attempt(node.Place, () => ReadFields(child, node));
    }

    private void ReadFields(Blueprint blueprint, Node node)
    {
        // False sorts before true and the sort is stable: the template comes first wherever it is
        // written, and the object's own fields then override it in their written order.
        foreach (var (key, value) in node.Entries.OrderBy(entry => entry.Key.Text != "template"))
        {
            var known = library.Findings.Count;
            library.Attempt(key.Place, () => ReadField(blueprint, key, value));
            // More findings than before mean that a part may have been lost, so later complaints
            // about a missing companion or reference target are held back.
            blueprint.MayLackParts |= key.Text is "template" or "components" && library.Findings.Count > known;
        }
    }

    private void ReadField(Blueprint blueprint, Node key, Node value)
    {
        switch (key.Text)
        {
            case "template": Include(blueprint, value); break;
            case "tag": blueprint.Tag = value.Text; break;
            case "active": blueprint.IsActive = values.Constant<bool>(value); break;
            case "position": blueprint.Position = values.Constant<Vector3>(value); break;
            case "rotation": blueprint.Rotation = values.Constant<Quaternion>(value); break;
            case "scale": blueprint.Scale = values.Constant<Vector3>(value); break;
            case "model":
                // Parts are appended, not merged by type: those from a template stay, and these
                // come after them.
                blueprint.Parts.Add(new(typeof(ModelRenderer), key.With(value)));
                break;
            case "components":
                foreach (var item in value.Items)
                    library.Attempt(item.Place, () => ReadComponent(blueprint, item));
                break;
            case "children":
                foreach (var (name, child) in value.Entries)
                    ReadChild(blueprint, name.Text, child);
                break;
            default: throw key.Error($"an object has no field '{key.Text}'");
        }
    }

    private void ReadComponent(Blueprint blueprint, Node node) =>
        blueprint.Parts.Add(new(values.Settings.TypeOf(node, typeof(Behaviour)), node));

    private void Include(Blueprint blueprint, Node reference)
    {
        var address = reference.Text;
        if (!library.Contains(address))
            throw reference.Error($"there is no content at '{address}'");
        library.CheckKind(address, typeof(Template), reference.Place);
        var included = library.Files.Parse(address);

        // One that is refused takes no room from those after it.
        if (includedSize + included.Size > Node.LargestSize)
            throw reference.Error($"a file may include only {Node.LargestSize} values");
        // If the limit were 100 with 60 used, a template of 50 would be refused and leave the sum
        // at 60, so that one of 40 still fits.
        includedSize += included.Size;
        // When A includes B and B includes A again, the second A is already in the set.
        if (!including.Add(address))
            throw reference.Error($"'{address}' includes itself");
        library.Attempt(reference.Place, () => ReadFields(blueprint, included));
        including.Remove(address);
    }

    private void CheckCompany(Blueprint blueprint, BehaviourBlueprint part)
    {
        foreach (var needs in part.Type.GetCustomAttributes<NeedsAttribute>())
        {
            if (Count(needs.Companion) == 0 && !blueprint.MayLackParts)
                library.Report(part.Node.Place, $"{part.Type.Name} needs a {needs.Companion.Name} on the same object");
        }

        // Climbs the base types and looks at the mark of each alone. If a base kind allows one per
        // object, two different subclasses of it count as 2 and are reported.
        for (var kind = part.Type; kind is not null; kind = kind.BaseType)
        {
            if (kind.IsDefined(typeof(OnePerObjectAttribute), inherit: false) && Count(kind) > 1)
                library.Report(part.Node.Place, $"an object may have only one {kind.Name}");
        }

        int Count(Type kind) => blueprint.Parts.Count(other => other.Type.IsAssignableTo(kind));
    }
}
