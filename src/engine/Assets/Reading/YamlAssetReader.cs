/*
 * Parses the file at an address and fills an asset by one of two routes that its extension picks:
 * object assets get a plan from an ObjectReader, and the rest are built from their tagged type and
 * then given their settings.
 */
namespace Dustroad.Engine.Assets.Reading;

/// <summary>Reads a template, a scene, or any other asset, whose type the file names with a tag.</summary>
internal sealed class YamlAssetReader(ContentLibrary library, ValueReader values)
{
    public void Read(string address, Action<Asset> created)
    {
        var node = library.Parse(address);
        switch (Path.GetExtension(address))
        {
            case ".prefab":
                // The file name becomes the only root's name: Crate.prefab gives Crate.
                ReadObjects(new Template(), [(Path.GetFileNameWithoutExtension(address), node)]);
                break;
            case ".scene":
                ReadObjects(new SceneFile(), node.Entries.Select(entry => (entry.Key.Text, entry.Value)));
                break;
            default:
                var asset = (Asset)Activator.CreateInstance(values.TypeOf(node, typeof(Asset)))!;
                created(asset);
                values.ReadSettings(node, asset.GetType(), null)(asset, Instance.None);
                break;
        }

        void ReadObjects(ObjectAsset asset, IEnumerable<(string, Node)> roots)
        {
            // The callback receives the asset while its plan is still empty, and has already run
            // if reading then throws.
            created(asset);
            asset.Plan = new ObjectReader(library, values).Read(roots);
        }
    }
}
