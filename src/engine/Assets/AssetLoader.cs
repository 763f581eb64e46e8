using Dustroad.Engine.Loop;

namespace Dustroad.Engine.Assets;

/// <summary>Hands assets to a running game. They stay loaded, so there is nothing to release.</summary>
public sealed class AssetLoader(Runtime runtime, ContentLibrary library)
{
    private int enabled;

    /// <exception cref="ContentException">The asset is missing or faulty.</exception>
    public T Get<T>(string address) where T : Asset
    {
        var asset = library.Get<T>(address);
        EnableNew();
        return asset;
    }

    /// <summary>Completes early in the next frame: with the asset, or with null after logging why not.</summary>
    public void Load<T>(string address, Action<T?> completed) where T : Asset =>
        LoadAsync(address, completed).Launch();

    internal void EnableNew()
    {
        while (enabled < library.Assets.Count)
            Guard.Call(library.Assets[enabled++].Enable, runtime);
    }

    private async Task LoadAsync<T>(string address, Action<T?> completed) where T : Asset
    {
        await (runtime.Loop.NextFrame() with { Phase = FramePhase.EarlyUpdate });
        T? asset = null;
        try
        {
            asset = Get<T>(address);
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }
        completed(asset);
    }
}
